using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// A strip through a list of points, its width and colour blended from start to end: hoses,
/// beams, lightning, flames. Points are in world space, or with <see cref="useWorldSpace"/> off
/// in the object's own space, so the line moves with it.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _positions = [Vector3.Zero, Vector3.UnitZ];
    private int _count = 2;

    /// <summary>How many points the line has; new points start at the origin, surplus ones are dropped.</summary>
    public int positionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }

            if (value > _count)
            {
                Array.Clear(_positions, _count, value - _count);
            }

            _count = value;
        }
    }

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public Color startColor { get; set; } = Color.White;

    public Color endColor { get; set; } = Color.White;

    public bool useWorldSpace { get; set; } = true;

    /// <summary>The look of the strip; its emission makes beams and flames glow. Null draws in the line's colours alone.</summary>
    public Material? material { get; set; }

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    /// <summary>Makes the line these points, as many as there are.</summary>
    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        positionCount = positions.Length;
        positions.CopyTo(_positions, 0);
    }

    protected override void OnEnable() => RenderWorld.For(Host).Lines.Add(this);

    protected override void OnDisable() => RenderWorld.For(Host).Lines.Remove(this);

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line on '{gameObject.Path}' has {_count} points.");
        }

        return index;
    }
}
