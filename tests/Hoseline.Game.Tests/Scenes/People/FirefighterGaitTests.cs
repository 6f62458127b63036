/*
 * Drives the built firefighter through scripted keys and reads his joints and two animators frame
 * by frame. The constructor builds the floor and figure, activates the camera and player, and
 * steps once, so each test starts from a figure already running. Legs and arms have separate
 * animators, which lets the arms hold an aim while the legs walk, and obliges them to be brought
 * back into step afterwards. The tests hold keys on the host's script, step time, then compare
 * state names, joint pitches and cycle fractions.
 */
using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Scenes.Firefighter;
using Hoseline.Game.Scenes.People;
using Hoseline.Game.Tests.Platform;

namespace Hoseline.Game.Tests.Scenes.People;

/// <summary>
/// The firefighter of the mission scene on a floor, walked by the keys: his legs and arms swing
/// while he walks and come to rest when he stops, and with the nozzle in hand both hands go to it
/// while the legs go on walking.
/// </summary>
public sealed class FirefighterGaitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameManager _game;

    public FirefighterGaitTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the manager passes through this
        // local. BuildScene has to run its callback before returning, or the lines after it would
        // meet null.
        GameManager game = null!;
        _host.BuildScene(_ =>
        {
            CharacterRig.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            var manager = new GameObject("Game Manager");
            // The manager's object is made inactive before the component is added, and this class
            // does not activate it. It serves here as the holder of the references that
            // Firefighter.Build fills in.
            manager.SetActive(false);
            game = manager.AddComponent<GameManager>();
            Firefighter.Build(game);
        });
        _game = game;
        _game.playerCamera.SetActive(true);
        _game.player.SetActive(true);
        _host.Step();
    }

    private Transform Player => _game.player.transform;

    /// <summary>
    /// The legs' animator sits on the player's root, while the arms' sits on the upper body under
    /// "Body Aim".
    /// </summary>
    private Animator Legs => _game.player.GetComponent<Animator>()!;

    private Animator Arms => Player.Find($"Body Aim/{Firefighter.UpperBody}")!.GetComponent<Animator>()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Walking_SwingsTheLegsAndArmsOverTime_AndStopping_BringsThemToRest()
    {
        var rightHip = Player.Find($"{FigureBody.Hips}/{FigureBody.RightLeg}")!;
        var leftKnee = Player.Find($"{FigureBody.Hips}/{FigureBody.LeftLeg}/{FigureBody.Knee}")!;
        var rightArm = Player.Find($"Body Aim/{Firefighter.UpperBody}/{FigureBody.RightArm}")!;
        var start = Player.position;
        var hip = new List<float>();
        var knee = new List<float>();
        var arm = new List<float>();

        _host.Script.Hold(Key.W);
        // Pitches are gathered on every step because a swing is judged by its spread between
        // extremes; a single sample could catch a joint in mid-swing.
        for (var i = 0; i < 90; i++)
        {
            _host.Step();
            hip.Add(Pitch(rightHip));
            knee.Add(Pitch(leftKnee));
            arm.Add(Pitch(rightArm));
        }

        Assert.True(Vector3.Distance(start, Player.position) > 1.5f, "He did not walk.");
        Assert.Equal(FigureClips.Walk, Legs.currentState);
        Assert.Equal(FigureClips.Walk, Arms.currentState);
        Assert.True(hip.Max() - hip.Min() > 35f, $"The thigh swung only {hip.Min()}° to {hip.Max()}°.");
        Assert.True(knee.Max() > 40f, $"The knee never folded past {knee.Max()}°.");
        Assert.True(arm.Max() - arm.Min() > 25f, $"The arm swung only {arm.Min()}° to {arm.Max()}°.");

        // The legs take turns: when the right thigh is forward, the left is back.
        var leftHip = Player.Find($"{FigureBody.Hips}/{FigureBody.LeftLeg}")!;
        // Opposite swings multiply to a negative number: -20° and 18° give -360 and pass, while
        // -20° and -18° give 360 and fail. The 0.5 allows for the moment when both thighs pass
        // near upright.
        Assert.True(Pitch(rightHip) * Pitch(leftHip) <= 0.5f, $"Both thighs at once: {Pitch(rightHip)}° and {Pitch(leftHip)}°.");

        _host.Script.Release(Key.W);
        _host.StepSeconds(1.0);
        Assert.Equal(FigureClips.Idle, Legs.currentState);
        // The second reading, half a second later, tells a leg that has settled from one that is
        // still easing back through the upright position.
        var resting = Pitch(rightHip);
        _host.StepSeconds(0.5);
        Assert.InRange(Pitch(rightHip), -5f, 5f);
        Assert.InRange(resting - Pitch(rightHip), -3f, 3f);
    }

    [Fact]
    public void WithTheNozzleInHand_BothPalmsAreOnIt_AndTheLegsStillWalk()
    {
        // Without the mission's controller to tell when the hose is idle, nothing slings it.
        _game.player.GetComponent<NozzleSling>()!.enabled = false;
        // Calling hand() directly puts the nozzle in his grip without going through the mission.
        _game.player.GetComponent<mParent>()!.hand();
        _host.Script.Hold(Key.W);
        _host.StepSeconds(1.0);

        Assert.Equal(FigureClips.Walk, Legs.currentState);
        Assert.Equal(FigureClips.Aim, Arms.currentState);
        var nozzle = _game.playerHand.transform;
        var upper = Player.Find($"Body Aim/{Firefighter.UpperBody}")!;
        foreach (var side in (string[])[FigureBody.RightArm, FigureBody.LeftArm])
        {
            var foreArm = upper.Find($"{side}/{FigureBody.ForeArm}")!;
            var palm = foreArm.TransformPoint(new Vector3(0f, -FigureBody.ReachToPalm, 0f));
            // The conjugate of a unit rotation is its inverse, so this turns the world offset into
            // the nozzle's own axes. X and Y then measure the distance off its centre line, which
            // is held tightly, and Z the place along it, where the hands may sit apart.
            var offNozzle = Vector3.Transform(palm - nozzle.position, Quaternion.Conjugate(nozzle.rotation));
            Assert.True(new Vector2(offNozzle.X, offNozzle.Y).Length() < 0.08f && MathF.Abs(offNozzle.Z) < 0.2f, $"The {side}'s palm is {offNozzle} off the nozzle.");
        }

        _host.Script.Release(Key.W);
        _host.StepSeconds(1.0);
        Assert.Equal(FigureClips.Idle, Legs.currentState);
        Assert.Equal(FigureClips.Aim, Arms.currentState);
    }

    [Fact]
    public void BreakingIntoARun_TakesUpTheStrideWhereTheWalkWas_AndArmsLettingGoOfTheNozzle_RejoinTheLegsInStep()
    {
        _game.player.GetComponent<NozzleSling>()!.enabled = false;
        _host.Script.Hold(Key.W);
        _host.StepSeconds(1.3);
        Assert.Equal(FigureClips.Walk, Legs.currentState);

        _host.Script.Hold(Key.LeftShift);
        // The predicate refreshes this while the legs are not yet running, so it ends as the last
        // cycle fraction seen before the run began.
        var before = Fraction(Legs.normalizedTime);
        _host.StepUntil(() =>
        {
            if (Legs.IsInState(FigureClips.Run))
            {
                return true;
            }

            before = Fraction(Legs.normalizedTime);
            return false;
        }, 2.0);
        var gap = Fraction(Legs.normalizedTime) - before;
        // Subtracting the nearest whole number compares the fractions around the loop: from 0.98
        // to 0.01 the gap is -0.97, which becomes 0.03 rather than a false jump.
        Assert.InRange(gap - MathF.Round(gap), -0.05f, 0.05f);

        var carrier = _game.player.GetComponent<mParent>()!;
        carrier.hand();
        _host.StepSeconds(0.4);
        Assert.Equal(FigureClips.Aim, Arms.currentState);
        carrier.back();
        _host.StepSeconds(0.4);
        Assert.Equal(FigureClips.Run, Arms.currentState);
        // Being in the run state is not enough: arms restarted from zero would match the legs'
        // state but swing out of time with them.
        Assert.Equal(Fraction(Legs.normalizedTime), Fraction(Arms.normalizedTime), 3);
    }

    /// <summary>
    /// Keeps the place within the cycle and drops the completed loops, so 2.3 becomes 0.3.
    /// </summary>
    private static float Fraction(float normalizedTime) => normalizedTime - MathF.Floor(normalizedTime);

    /// <summary>A joint's turn about its own X, −180 to 180 degrees: forward swing negative, a knee's fold positive.</summary>
    private static float Pitch(Transform joint)
    {
        // Angles above 180 are wrapped to the negative side, so 350 becomes -10. Without this, a
        // small forward swing would look like nearly a full turn in the spread and product checks.
        var x = joint.localEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
