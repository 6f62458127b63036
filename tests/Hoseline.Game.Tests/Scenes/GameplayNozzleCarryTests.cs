/*
 * Plays one career mission from opening to completion through simulated input and follows where
 * the nozzle is held. PlayUntil drives the mission from phase to phase, and between those calls
 * the test compares the constraint's weights, one per holder, with the nozzle's measured distance
 * to the holder. The phases must be awaited in mission order, as each call carries on from where
 * the last one stopped. Frames in which the nozzle strays from the hand are gathered along the way
 * and judged at the end.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Tests.Autoplay;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The firefighter of the real mission scene carries the nozzle between three holders — set
/// down, in the hand, slung on the back — as the mission goes: the hand from the moment the hose
/// is taken, the back once the fires are out and the water is off.
/// </summary>
public class GameplayNozzleCarryTests
{
    /// <summary>
    /// Indexes into the constraint's sources, in the same order as the weights; index 0 is the
    /// holder for the nozzle when it is set down.
    /// </summary>
    private const int Hand = 1;
    private const int Back = 2;

    [Fact]
    public void TheNozzle_GoesToTheHandWhenTheHoseIsTaken_AndOnTheBackWhenTheFiresAreOut()
    {
        using var mission = GameplayHost.Open(false, 1);
        var game = mission.Game;
        var carrier = game.player.GetComponent<mParent>();
        Assert.NotNull(carrier);
        var constraint = carrier.mParentCon.GetComponent<MultiParentConstraint>()!;
        var nozzle = game.truck.GetComponent<TruckCollisionDetect>()!.fireHose.transform;
        var hands = new PlayerHands(new MissionPlayer(new PlayerHands.Nobody()), mission.Host.Script);
        var strays = new List<string>();

        // The condition does the playing: each time it is evaluated it applies the player's input,
        // then checks the nozzle, then reports whether the phase is reached. It gives up after 120
        // seconds.
        void PlayUntil(string phase) => mission.Host.StepUntil(
            () =>
            {
                hands.Apply();
                // Distance is only judged while the nozzle is active and the phase is HoseInHand,
                // because before and after that another holder rightly has it.
                if (nozzle.gameObject.activeInHierarchy && MissionPhase.Of(game) == MissionPhase.HoseInHand && Distance(nozzle, constraint, Hand) > 0.1f)
                {
                    strays.Add($"{nozzle.position} at frame {mission.Host.Clock.frameCount}");
                }

                return MissionPhase.Of(game) == phase;
            },
            120);

        PlayUntil(MissionPhase.OnFoot);
        Assert.Equal([1f, 0f, 0f], Weights(constraint));

        PlayUntil(MissionPhase.HoseInHand);
        // The phase can be seen before the constraint has moved the nozzle, so a frame is stepped
        // before weights and position are read.
        mission.Host.Step();
        Assert.Equal([0f, 1f, 0f], Weights(constraint));
        Assert.Same(carrier.mParentCon.transform, nozzle.parent);
        Assert.InRange(Distance(nozzle, constraint, Hand), 0f, 0.1f);

        PlayUntil(MissionPhase.Complete);
        mission.Host.Step(2);
        Assert.False(game.isWaterOn);
        Assert.Equal([0f, 0f, 1f], Weights(constraint));
        Assert.InRange(Distance(nozzle, constraint, Back), 0f, 0.1f);
        // Shows that hand and back are truly apart here, so being near the back cannot be mistaken
        // for still being in the hand.
        Assert.True(Distance(nozzle, constraint, Hand) > 0.2f);

        Assert.Empty(strays);
        // Exact equality on the filtered log means each holder is announced once and in this
        // order; a repeated or flickering switch would add an entry and fail.
        Assert.Equal(["ground", "hand", "back"], mission.Host.Logs.Select(l => l.Message).Where(m => m is "ground" or "hand" or "back"));
        Assert.Empty(mission.Host.Errors);
    }

    private static float[] Weights(MultiParentConstraint constraint) => [.. constraint.sources.Select(s => s.Weight)];

    private static float Distance(Transform nozzle, MultiParentConstraint constraint, int holder) =>
        Vector3.Distance(nozzle.position, constraint.sources[holder].Holder!.position);
}
