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
    /// <summary>The props placed in the openings and the mission scene so far, each of which must have run.</summary>
    private static readonly Type[] PlacedInTheOpenings =
    [
        typeof(TypewriterEffect), typeof(CutsceneEventTrig), typeof(DroneSlomo), typeof(SlowmoToggler), typeof(RuntimeIK),
        typeof(AimTarget), typeof(PlaneFan), typeof(Plane), typeof(LaserActivator), typeof(Thruster),
    ];

    /// <summary>The props of the city's streets, placed with the city's own content: to join the list above once they are.</summary>
    private static readonly Type[] PlacedInTheCity =
    [
        typeof(Water), typeof(Textures_Offset), typeof(LookAtCamera), typeof(TrafficRandomDriver),
    ];

    [Fact]
    public void EveryOpeningPlayedOut_RunsEveryPlacedProp_AndSlowsToAQuarterInThreeOrMore()
    {
        var ran = new HashSet<Type>();
        var slowed = new List<string>();
        foreach (var (terrorist, level) in GameplayLevelTests.Levels().Select(row => ((bool)row[0], (int)row[1])))
        {
            using var mission = GameplayHost.Open(terrorist, level);
            mission.Host.ObserveCallbacks((behaviour, callback) =>
            {
                if (callback != "Awake")
                {
                    ran.Add(behaviour.GetType());
                }
            });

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
        output.WriteLine($"City props that ran: {string.Join(", ", PlacedInTheCity.Where(ran.Contains).Select(t => t.Name))}");
        Assert.Empty(PlacedInTheOpenings.Where(t => !ran.Contains(t)).Select(t => t.Name));
        Assert.True(slowed.Count >= 3, $"slow motion in {slowed.Count} openings: {string.Join(", ", slowed)}");
    }
}
