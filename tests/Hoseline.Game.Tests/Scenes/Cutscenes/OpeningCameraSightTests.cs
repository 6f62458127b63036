using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Mission;
using Hoseline.Game.Tests.Scenes.Levels;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// Every frame of every opening, watched through in the real mission scene, seen from the
/// cutscene camera: it never stands inside a building, the screen is never filled by one
/// surface close up for more than a moment, the point its shot looks at is in sight (no
/// building between), every blast is in view and in sight for its first half second, and
/// every missile and drone is seen coming for the last second before it strikes.
/// </summary>
public class OpeningCameraSightTests(ITestOutputHelper output)
{
    /// <summary>How long a fault may last, in frames of the game's step: a lamp post sweeping across the view is not a fault.</summary>
    private const int Moment = 12;

    /// <summary>A screen whose rays all stop this close is one surface seen close up.</summary>
    private const float FilledWithin = 5f;

    /// <summary>A look target may lie this far behind the first surface (it is often a point on a facade or a roof).</summary>
    private const float SubjectDepth = 3f;

    /// <summary>How long a blast must be seen once it goes off, in game seconds.</summary>
    private const float BlastSeen = 0.5f;

    /// <summary>How long before it strikes a missile or a drone must be in view, in game seconds.</summary>
    private const float FlightSeen = 1f;

    private const float Aspect = 16f / 9f;

    public static TheoryData<bool, int> Openings => MissionScriptLevels.Cases();

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_SeesItsSubjects_NeverFromInsideOrAgainstAWall(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        var opening = LevelsScene.Cutscene(game, terrorist, level);
        var move = opening.GetComponent<CutsceneCameraMove>()!;
        var camera = game.cutsceneCamera.GetComponent<Camera>()!;
        var scenery = new SolidScenery(EngineObject.FindObjectsOfType<MeshRenderer>(), Region(move));
        var faults = new FaultLog();
        var flights = new List<(string Flyer, float At, string? Unseen)>();
        var start = Time.time;

        while (!game.timeON)
        {
            var at = Time.time - start;
            var eye = camera.transform.position;
            faults.Note("inside", scenery.Holding(eye), at);
            faults.Note("filled by", Filled(scenery, camera), at);
            faults.Note("subject hidden by", Blocker(scenery, eye, move.lookTarget, SubjectDepth), at);
            foreach (var blast in EngineObject.FindObjectsOfType<Explosion>().Where(b => b.age < BlastSeen))
            {
                faults.Note($"{blast.name} unseen", Unseen(scenery, camera, blast.transform.position, blast.size), at);
            }

            foreach (var flyer in Flyers(opening))
            {
                flights.Add((flyer.name, at, Unseen(scenery, camera, flyer.transform.position, 4f)));
            }

            faults.EndFrame();
            mission.Host.Step();
        }

        output.WriteLine($"{scenery.Count} solids near the shots");
        var lasting = faults.Lasting(Moment).Concat(UnseenRuns(flights)).ToList();
        Assert.True(lasting.Count == 0, string.Join("\n", lasting));
    }

    /// <summary>The missiles and drones of an opening while they fly.</summary>
    private static IEnumerable<GameObject> Flyers(GameObject opening) =>
        EngineObject.FindObjectsOfType<MissileDestruction>().Select(m => m.gameObject)
            .Concat(EngineObject.FindObjectsOfType<SplineFollower>().Select(d => d.gameObject))
            .Where(f => f.transform.IsChildOf(opening.transform));

    /// <summary>Each flyer must be seen coming for the last <see cref="FlightSeen"/> seconds before it strikes (its last frame): the runs of frames it was not.</summary>
    private static IEnumerable<string> UnseenRuns(List<(string Flyer, float At, string? Unseen)> flights)
    {
        foreach (var flight in flights.GroupBy(f => f.Flyer))
        {
            var end = flight.Max(f => f.At);
            var run = 0;
            foreach (var (_, at, unseen) in flight.Where(f => f.At >= end - FlightSeen))
            {
                run = unseen is null ? 0 : run + 1;
                if (run > Moment)
                {
                    yield return $"{flight.Key} not seen coming at {at:0.0} s: {unseen}";
                    break;
                }
            }
        }
    }

    /// <summary>What stands in front of <paramref name="subject"/>, seen from <paramref name="eye"/>, more than <paramref name="depth"/> before it, other than the thing the subject is on.</summary>
    private static string? Blocker(SolidScenery scenery, Vector3 eye, Vector3 subject, float depth)
    {
        var toSubject = subject - eye;
        var distance = toSubject.Length();
        if (distance <= depth || scenery.Cast(eye, toSubject / distance, distance - depth) is not { } hit)
        {
            return null;
        }

        // A point on or in a building is hidden only by something else: the building itself is what the shot shows.
        return hit.Holds(subject, depth) ? null : hit.Path;
    }

    /// <summary>Why a blast of <paramref name="size"/> at <paramref name="centre"/> is not seen: outside the view, or behind something.</summary>
    private static string? Unseen(SolidScenery scenery, Camera camera, Vector3 centre, float size)
    {
        var local = Vector3.Transform(centre - camera.transform.position, Quaternion.Inverse(camera.transform.rotation));
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        if (local.Z <= 0f || MathF.Abs(local.X / local.Z) > halfHeight * Aspect || MathF.Abs(local.Y / local.Z) > halfHeight)
        {
            return "outside the view";
        }

        return Blocker(scenery, camera.transform.position, centre, size * 0.5f);
    }

    /// <summary>The one surface that every ray of a 3 × 3 grid over the view meets within <see cref="FilledWithin"/>, if there is one.</summary>
    private static string? Filled(SolidScenery scenery, Camera camera)
    {
        var t = camera.transform;
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * 0.9f;
        string? surface = null;
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                var ray = Vector3.Normalize(t.forward + (t.right * (column * halfHeight * Aspect)) + (t.up * (row * halfHeight)));
                if (scenery.Cast(t.position, ray, FilledWithin) is not { } hit)
                {
                    return null;
                }

                surface ??= hit.Path;
            }
        }

        return surface;
    }

    /// <summary>A box around every pose and target of the move, with room for the rays' reach.</summary>
    private static Bounds Region(CutsceneCameraMove move)
    {
        var points = move.keys.SelectMany(k => new[] { k.Position, k.LookAt }).ToArray();
        var box = Bounds.Enclosing(points);
        return box with { extents = box.extents + new Vector3(20f) };
    }

    /// <summary>Faults by kind and culprit, each as its longest run of consecutive frames.</summary>
    private sealed class FaultLog
    {
        private readonly Dictionary<string, Run> _runs = [];
        private readonly HashSet<string> _now = [];

        public void Note(string kind, string? culprit, float at)
        {
            if (culprit is null)
            {
                return;
            }

            var key = $"{kind} {culprit}";
            if (!_runs.TryGetValue(key, out var run))
            {
                _runs[key] = run = new Run { First = at };
            }

            if (_now.Add(key))
            {
                if (++run.Current == 1)
                {
                    run.CurrentFrom = at;
                }

                if (run.Current > run.Longest)
                {
                    (run.Longest, run.LongestFrom) = (run.Current, run.CurrentFrom);
                }

                run.Last = at;
            }
        }

        /// <summary>Ends a frame: runs not noted in it are broken.</summary>
        public void EndFrame()
        {
            foreach (var (key, run) in _runs)
            {
                if (!_now.Contains(key))
                {
                    run.Current = 0;
                }
            }

            _now.Clear();
        }

        /// <summary>The faults that lasted longer than <paramref name="frames"/> frames in a row, with when and for how long.</summary>
        public List<string> Lasting(int frames) =>
            [.. _runs.Where(r => r.Value.Longest > frames).Select(r => $"{r.Key}: {r.Value.Longest} frames from {r.Value.LongestFrom:0.0} s (seen {r.Value.First:0.0}-{r.Value.Last:0.0} s)")];

        private sealed class Run
        {
            public float First;
            public float Last;
            public int Current;
            public float CurrentFrom;
            public int Longest;
            public float LongestFrom;
        }
    }
}
