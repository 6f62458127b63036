using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Hose;

/// <summary>
/// A hose line between two transforms: a chain of points moved by verlet steps under gravity,
/// held to equal segment lengths and kept above the ground under each point, drawn through the
/// <see cref="LineRenderer"/> on its object in world space. Its length pays out with the distance
/// between its ends, with some slack, up to <see cref="maxLength"/>; beyond that it lies taut in a
/// straight line, because the end always stays on the nozzle. It steps on scaled time, after
/// <c>Update</c> has moved its ends, so a pause holds it still.
/// </summary>
public sealed class Rope : Behaviour
{
    private const float Step = 1f / 60f;
    private const int MaxStepsPerFrame = 8;
    private const int Iterations = 24;

    /// <summary>Velocity kept per step; the rest is lost to air and the hose's own stiffness.</summary>
    private const float Damping = 0.98f;

    /// <summary>How far above a point the ground probe starts, so a point that dipped below still finds the surface.</summary>
    private const float ProbeRise = 0.5f;
    private const float ProbeDepth = 3f;

    private Vector3[] _points = [];
    private Vector3[] _previous = [];
    private float _pending;

    /// <summary>The end fixed to the truck's reel.</summary>
    public Transform? start;

    /// <summary>The end fixed to the nozzle.</summary>
    public Transform? end;

    /// <summary>Points along the hose, both ends included.</summary>
    public int pointCount = 24;

    /// <summary>The most hose the reel holds, in metres.</summary>
    public float maxLength = 30f;

    /// <summary>The least hose paid out, in metres, so a short reach still hangs in a loop.</summary>
    public float minLength = 2.5f;

    /// <summary>Hose paid out beyond the straight distance between the ends, as a fraction of it.</summary>
    public float slack = 0.15f;

    /// <summary>The hose's radius: how far its centre line stays above the ground.</summary>
    public float radius = 0.05f;

    /// <summary>The height of the ground where no collider lies under a point.</summary>
    public float groundHeight;

    /// <summary>What the hose lies on: the ground probe sees these layers only.</summary>
    public int groundLayers = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.Player, Layers.Vehicle);

    /// <summary>The hose's length now, in metres: what is paid out for the present distance between the ends.</summary>
    public float length { get; private set; }

    /// <summary>The points of the hose from <see cref="start"/> to <see cref="end"/>, in world space.</summary>
    public ReadOnlySpan<Vector3> points => _points;

    protected override void OnEnable() => Lay();

    protected override void LateUpdate()
    {
        if (!start.Exists() || !end.Exists())
        {
            return;
        }

        if (_points.Length != Math.Max(2, pointCount))
        {
            Lay();
        }

        _pending = Math.Min(_pending + Time.deltaTime, Step * MaxStepsPerFrame);
        while (_pending >= Step)
        {
            _pending -= Step;
            Simulate(Step);
        }

        Pin();
        Draw();
    }

    /// <summary>Puts the hose in a straight line between its ends, at rest.</summary>
    private void Lay()
    {
        var count = Math.Max(2, pointCount);
        _points = new Vector3[count];
        _previous = new Vector3[count];
        _pending = 0f;
        if (!start.Exists() || !end.Exists())
        {
            return;
        }

        LayStraight(start.position, end.position);
        _points.CopyTo(_previous, 0);
        length = PaidOut(Vector3.Distance(start.position, end.position));
        Draw();
    }

    private void LayStraight(Vector3 from, Vector3 to)
    {
        var last = _points.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            _points[i] = Vector3.Lerp(from, to, i / (float)last);
        }
    }

    private float PaidOut(float reach) => Math.Min(maxLength, Math.Max(minLength, reach * (1f + slack)));

    private void Simulate(float dt)
    {
        var from = start!.position;
        var to = end!.position;
        var reach = Vector3.Distance(from, to);
        length = PaidOut(reach);
        if (reach >= length)
        {
            // Out of hose: taut between the ends, at rest.
            LayStraight(from, to);
            _points.CopyTo(_previous, 0);
            return;
        }

        var pull = Physics.gravity * (dt * dt);
        var last = _points.Length - 1;
        for (var i = 1; i < last; i++)
        {
            var now = _points[i];
            _points[i] += ((now - _previous[i]) * Damping) + pull;
            _previous[i] = now;
        }

        var segment = length / last;
        for (var k = 0; k < Iterations; k++)
        {
            _points[0] = from;
            _points[last] = to;
            for (var i = 0; i < last; i++)
            {
                Hold(i, i + 1, segment, i == 0, i + 1 == last);
            }
        }

        for (var i = 1; i < last; i++)
        {
            KeepAboveGround(i);
        }
    }

    /// <summary>Moves two neighbours towards or apart from each other to the segment length; a pinned end does not move.</summary>
    private void Hold(int a, int b, float segment, bool aPinned, bool bPinned)
    {
        var delta = _points[b] - _points[a];
        var distance = delta.Length();
        if (distance < 1e-6f || (aPinned && bPinned))
        {
            return;
        }

        var correction = delta * ((distance - segment) / distance);
        if (aPinned)
        {
            _points[b] -= correction;
        }
        else if (bPinned)
        {
            _points[a] += correction;
        }
        else
        {
            _points[a] += correction * 0.5f;
            _points[b] -= correction * 0.5f;
        }
    }

    /// <summary>A point under the ground comes up onto it and loses its sideways speed there, as a hose drags on a road.</summary>
    private void KeepAboveGround(int i)
    {
        var point = _points[i];
        var floor = GroundUnder(point) + radius;
        if (point.Y >= floor)
        {
            return;
        }

        _points[i] = point with { Y = floor };
        _previous[i] = Vector3.Lerp(_previous[i] with { Y = floor }, _points[i], 0.5f);
    }

    private float GroundUnder(Vector3 point)
    {
        var probe = point + (Vector3.UnitY * ProbeRise);
        return Physics.Raycast(probe, -Vector3.UnitY, ProbeRise + ProbeDepth, groundLayers, out var hit) ? hit.point.Y : groundHeight;
    }

    private void Pin()
    {
        var last = _points.Length - 1;
        _points[0] = _previous[0] = start!.position;
        _points[last] = _previous[last] = end!.position;
    }

    private void Draw()
    {
        var line = GetComponent<LineRenderer>();
        if (line is null)
        {
            return;
        }

        line.useWorldSpace = true;
        line.SetPositions(_points);
    }
}
