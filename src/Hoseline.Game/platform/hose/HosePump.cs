using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Hose;

/// <summary>
/// On the hose line: while enabled, water is seen flowing along the hose from the truck to the
/// nozzle — short, lighter bulges that travel along the <see cref="Rope"/> on its object, one every
/// <see cref="spacing"/> metres, on scaled time. Each bulge is a line of its own on a child object,
/// made the first time the hose is long enough to hold it; disabled, they are all switched off.
/// </summary>
public sealed class HosePump : Behaviour
{
    /// <summary>The bulges ride this far above the hose's centre line, so they show over it.</summary>
    private const float Lift = 0.015f;

    private readonly List<LineRenderer> _pulses = [];
    private readonly List<Vector3> _trace = [];
    private Rope? _rope;

    /// <summary>How fast the water travels along the hose, in metres per second.</summary>
    public float flowSpeed = 4f;

    /// <summary>From one bulge to the next, in metres.</summary>
    public float spacing = 3f;

    /// <summary>The length of one bulge, in metres.</summary>
    public float pulseLength = 0.7f;

    public float pulseWidth = 0.12f;

    public Color pulseColor = new(0.95f, 0.45f, 0.4f, 1f);

    /// <summary>How far the water has travelled since the pump started, in metres.</summary>
    public float flowDistance { get; private set; }

    /// <summary>The bulges' lines, nearest the truck first; only those on the hose now are enabled.</summary>
    public IReadOnlyList<LineRenderer> pulses => _pulses;

    protected override void Awake() => _rope = GetComponent<Rope>();

    protected override void OnEnable() => flowDistance = 0f;

    protected override void OnDisable()
    {
        foreach (var pulse in _pulses)
        {
            pulse.enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (_rope is null || _rope.points.Length < 2)
        {
            return;
        }

        flowDistance += flowSpeed * Time.deltaTime;
        var hose = HoseLength(_rope.points);
        AddPulsesFor(hose);
        var lead = flowDistance % spacing;
        for (var k = 0; k < _pulses.Count; k++)
        {
            // Bulge k runs k spacings ahead of the one nearest the reel; it shows once it has wholly left the reel and until it reaches the nozzle.
            var head = lead + (k * spacing);
            var line = _pulses[k];
            var tail = head - pulseLength;
            line.enabled = tail >= 0f && head <= hose;
            if (line.enabled)
            {
                Trace(_rope.points, tail, head);
                line.positionCount = _trace.Count;
                for (var i = 0; i < _trace.Count; i++)
                {
                    line.SetPosition(i, _trace[i]);
                }
            }
        }
    }

    /// <summary>Makes lines enough for the bulges a hose this long holds; they are kept for a longer hose later.</summary>
    private void AddPulsesFor(float hose)
    {
        var needed = (int)MathF.Ceiling(hose / spacing) + 1;
        while (_pulses.Count < needed)
        {
            var pulse = new GameObject("Water Pulse " + (_pulses.Count + 1), transform);
            pulse.layer = gameObject.layer;
            var line = pulse.AddComponent<LineRenderer>();
            line.enabled = false;
            line.startWidth = line.endWidth = pulseWidth;
            line.startColor = line.endColor = pulseColor;
            _pulses.Add(line);
        }
    }

    private static float HoseLength(ReadOnlySpan<Vector3> points)
    {
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
        }

        return total;
    }

    /// <summary>The stretch of the hose from <paramref name="from"/> to <paramref name="to"/> metres along it, lifted a little.</summary>
    private void Trace(ReadOnlySpan<Vector3> points, float from, float to)
    {
        _trace.Clear();
        var lift = Vector3.UnitY * Lift;
        _trace.Add(At(points, from) + lift);
        var along = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            along += Vector3.Distance(points[i - 1], points[i]);
            if (along > from && along < to)
            {
                _trace.Add(points[i] + lift);
            }
        }

        _trace.Add(At(points, to) + lift);
    }

    private static Vector3 At(ReadOnlySpan<Vector3> points, float distance)
    {
        var along = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var piece = Vector3.Distance(points[i - 1], points[i]);
            if (along + piece >= distance && piece > 0f)
            {
                return Vector3.Lerp(points[i - 1], points[i], (distance - along) / piece);
            }

            along += piece;
        }

        return points[^1];
    }
}
