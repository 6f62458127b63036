using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// Every one of the thirteen openings played to its hand-over in the real mission scene, with the
/// engine reporting each callback it runs: the cutscene and ambient props are seen at work in
/// the game itself, not only in their own tests, and slow motion is seen in several openings.
/// </summary>
public class OpeningPropsInPlayTests(ITestOutputHelper output)
{
    /// <summary>The cutscene and ambient props, placed in the openings and the city, each of which must have run.</summary>
    private static readonly Type[] Props =
    [
        typeof(TypewriterEffect), typeof(CutsceneEventTrig), typeof(DroneSlomo), typeof(SlowmoToggler), typeof(LookAtCamera),
        typeof(RuntimeIK), typeof(AimTarget), typeof(TrafficRandomDriver), typeof(PlaneFan), typeof(Plane), typeof(Water),
        typeof(Textures_Offset), typeof(LaserActivator), typeof(Thruster),
    ];

    [Fact]
    public void EveryOpeningPlayedOut_RunsEveryPlacedProp_AndSlowsToAQuarterInThreeOrMore()
    {
        var ran = new HashSet<Type>();
        var slowed = new List<string>();
        foreach (var (terrorist, level) in GameplayLevelTests.Levels().Select(row => ((bool)row[0], (int)row[1])))
        {
            // Watched from before the scene loads, so that props that act only at their start are seen too.
            using var mission = GameplayHost.Open(terrorist, level, saved: () => ((HeadlessHost)GameHost.Current).ObserveCallbacks((behaviour, callback) =>
            {
                if (callback != "Awake")
                {
                    ran.Add(behaviour.GetType());
                }
            }));

            // The slow-motion switch has no callback of its own: its mark is the quarter-speed clock, which nothing else sets.
            var quarter = false;
            mission.Host.StepUntil(() =>
            {
                quarter |= Time.timeScale == SlowmoToggler.SlowMotionScale;
                return mission.Game.timeON;
            }, 200);
            mission.Host.Step();

            if (quarter)
            {
                ran.Add(typeof(SlowmoToggler));
                slowed.Add($"{(terrorist ? "terrorist" : "career")} {level}");
            }
        }

        output.WriteLine($"Slowed: {string.Join(", ", slowed)}");
        Assert.Empty(Props.Where(t => !ran.Contains(t)).Select(t => t.Name));
        Assert.True(slowed.Count >= 3, $"slow motion in {slowed.Count} openings: {string.Join(", ", slowed)}");
    }
}
