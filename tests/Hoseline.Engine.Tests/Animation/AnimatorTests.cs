/*
 * Plays clips through an Animator in a headless host and checks the poses, events and play
 * position frame by frame. The Animated helper puts an Animator and a Receiver on one object, with
 * the clip as a state under its own name; a test then calls Play, steps the host and reads the
 * receiver's journal. A step is 1/60 s of game time multiplied by the clock's timeScale, so at 6
 * one step covers 0.1 s. Tests about tracks build their own object trees, since a track finds its
 * target by a path below the animator.
 */
using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Journal entries are name@frame. The event at time 0 fires on the first frame, 0.5 s is
    /// reached on frame 30 and 1 s on frame 60. The clip doesn't loop, so the 60 frames after that
    /// add nothing and the position stays at 1.
    /// </summary>
    [Fact]
    public void Events_FireOncePerPass_OnTheFramesPlayReachesThem()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Open", 1f).Event(0f, "Begin").Event(0.5f, "Middle").Event(1f, "End"));

        animator.Play("Open");
        host.Step(120);

        Assert.Equal(["Begin@1", "Middle@30", "End@60"], receiver.Journal);
        Assert.Equal(1f, animator.normalizedTime);
    }

    /// <summary>
    /// 58 frames of 0.1 s are 5.8 passes: five full ones, then a sixth that has reached Begin and
    /// Quarter but not End. On a loop End and the next Begin fall on the same moment, and End must
    /// come first.
    /// </summary>
    [Fact]
    public void LoopingClip_FiresEveryPass_AlsoWhenFastForwardedSixTimes()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Spin", 1f, loop: true).Event(0f, "Begin").Event(0.25f, "Quarter").Event(1f, "End"));
        host.Clock.timeScale = 6f;

        animator.Play("Spin");
        host.Step(58);

        var expected = Enumerable.Repeat<string[]>(["Begin", "Quarter", "End"], 5).SelectMany(p => p).Concat(["Begin", "Quarter"]);
        Assert.Equal(expected, receiver.Names());
        Assert.Equal(5.8f, animator.normalizedTime, 3);
    }

    /// <summary>
    /// The events are added out of order and all fall within the single 0.1 s frame, so they must
    /// fire by time and not by the order they were added.
    /// </summary>
    [Fact]
    public void OneFastFrame_FiresEveryEventItSpans_InTimeOrder()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Burst", 1f).Event(0.08f, "End").Event(0.02f, "Begin").Event(0.05f, "Middle"));
        host.Clock.timeScale = 6f;

        animator.Play("Burst");
        host.Step();

        Assert.Equal(["Begin@1", "Middle@1", "End@1"], receiver.Journal);
    }

    [Fact]
    public void OneFrame_SpanningSeveralLoops_FiresEachPassInTurn()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Flicker", 0.04f, loop: true).Event(0f, "Begin").Event(0.03f, "End"));
        host.Clock.timeScale = 6f;

        animator.Play("Flicker");
        host.Step();

        // 0.1 s of play: two whole passes and half a third.
        Assert.Equal(["Begin", "End", "Begin", "End", "Begin"], receiver.Names());
        // 0.1 s over a 0.04 s clip is 2.5. The position keeps counting whole passes and doesn't
        // wrap back to 0.5.
        Assert.Equal(2.5f, animator.normalizedTime, 3);
    }

    /// <summary>
    /// At a time scale of 0, even the event at time 0 waits. It fires on frame 31, the first one in
    /// which time moves, and 30 moving frames then bring the pose halfway, to Y = 5.
    /// </summary>
    [Fact]
    public void TimeScaleZero_FreezesPoseAndEvents_UntilTimeRunsAgain()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Rise", 1f).Position("", (0f, Vector3.Zero), (1f, new Vector3(0f, 10f, 0f))).Event(0f, "Begin");
        var (animator, receiver) = Animated(clip);
        host.Clock.timeScale = 0f;

        animator.Play("Rise");
        host.Step(30);

        Assert.Empty(receiver.Journal);
        Assert.Equal(0f, animator.normalizedTime);
        Assert.Equal(Vector3.Zero, animator.transform.localPosition);

        host.Clock.timeScale = 1f;
        host.Step(30);
        Assert.Equal(["Begin@31"], receiver.Journal);
        Assert.Equal(5f, animator.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// Playing the state that is already playing starts it over: Begin fires again, and one frame
    /// later the position is 1/60, not 0.75 plus a frame.
    /// </summary>
    [Fact]
    public void Play_RestartsTheStateFromItsBeginning()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Open", 1f).Event(0f, "Begin").Event(0.5f, "Middle"));
        animator.Play("Open");
        host.StepSeconds(0.75);

        animator.Play("Open");
        host.Step();

        Assert.Equal(["Begin", "Middle", "Begin"], receiver.Names());
        Assert.Equal(1f / 60f, animator.normalizedTime, 4);
    }

    /// <summary>
    /// Start positions are in passes. A loop keeps the fraction, so 2.25 and −0.75 both start at
    /// 0.25, while a clip that plays once is held to its end, so 3 starts at 1. NaN starts at 0. An
    /// event exactly at the start position fires and earlier ones don't: from 0.5, 45 frames reach
    /// 1.25 and give Middle, End, then Begin and Quarter of the next pass.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 45, 1.25f, "Middle,End,Begin,Quarter")]
    [InlineData(true, 2.25f, 6, 0.35f, "Quarter")]
    [InlineData(true, -0.75f, 6, 0.35f, "Quarter")]
    [InlineData(true, float.NaN, 18, 0.3f, "Begin,Quarter")]
    [InlineData(false, 0.4f, 42, 1f, "Middle,End")]
    [InlineData(false, 3f, 1, 1f, "End")]
    public void Play_PartWay_StartsThereInStep_FiringOnlyTheEventsFromThere(bool loop, float from, int frames, float expected, string events)
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Cycle", 1f, loop).Event(0f, "Begin").Event(0.25f, "Quarter").Event(0.5f, "Middle").Event(1f, "End");
        var (animator, receiver) = Animated(clip);

        animator.Play("Cycle", from);
        host.Step(frames);

        Assert.Equal(expected, animator.normalizedTime, 3);
        Assert.Equal(events, string.Join(",", receiver.Names()));
    }

    [Fact]
    public void UnknownState_IsLoggedAndChangesNothing()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Animated(new AnimationClip("FadeOut", 2f));
        animator.Play("FadeOut");
        host.StepSeconds(1);

        // Differs from the real state by one capital, so names are matched by case.
        animator.Play("Fadeout");
        host.Step();

        Assert.True(animator.IsInState("FadeOut"));
        // The old state plays on: 61 frames of a 2 s clip are 1.017 / 2 = 0.508, which a restart
        // or a stop would miss.
        Assert.InRange(animator.normalizedTime, 0.5f, 0.51f);
        var warning = Assert.Single(host.Logs, l => l.Level == LogLevel.Warning);
        Assert.Contains("'Fadeout'", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DefaultState_StartsWhenFirstEnabled_AndGoesOnWhereItWasAfterAPause()
    {
        using var host = new HeadlessHost();
        Animator? animator = null;
        Receiver? receiver = null;
        // The default state is named while the scene is being built, so it is in place before the
        // first frame.
        host.BuildScene(_ =>
        {
            (animator, receiver) = Animated(new AnimationClip("Idle", 2f, loop: true).Event(0f, "Begin"));
            animator.defaultState = "Idle";
        });
        host.StepSeconds(0.5);

        animator!.gameObject.SetActive(false);
        host.StepSeconds(1);
        animator.gameObject.SetActive(true);
        host.StepSeconds(0.5);

        Assert.True(animator.IsInState("Idle"));
        // Half a second on either side of the pause is 1 s of a 2 s clip. Counting the paused
        // second would give 1, and starting over would give 0.25 and a second Begin.
        Assert.Equal(0.5f, animator.normalizedTime, 3);
        Assert.Equal(["Begin@1"], receiver!.Journal);
    }

    /// <summary>
    /// Covers each way to name a target: a child, a grandchild by a path with a slash, and the
    /// animator's own object by the empty path.
    /// </summary>
    [Fact]
    public void Tracks_MoveTurnScaleAndSwitchTheirObjectsByPath()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("cutscene");
        var drone = new GameObject("Drone", root.transform);
        var rotor = new GameObject("Rotor", drone.transform);
        var lamp = new GameObject("Lamp", root.transform);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Fly", new AnimationClip("Fly", 2f)
            .Position("Drone", (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, 20f)))
            .EulerAngles("Drone/Rotor", (0f, Vector3.Zero), (1f, new Vector3(0f, 360f, 0f)))
            .Scale("", (0f, Vector3.One), (2f, new Vector3(3f)))
            .Active("Lamp", (0f, false), (1f, true)));

        animator.Play("Fly");
        host.StepSeconds(0.25);
        // A quarter of a second is an eighth of the 2 s keys, so Z is 20 / 8 = 2.5 and the scale 1
        // + 2 / 8 = 1.25. The rotor's keys span 1 s, so it has turned 360 / 4 = 90 degrees.
        Assert.Equal(2.5f, drone.transform.localPosition.Z, 3);
        Assert.Equal(90f, rotor.transform.localEulerAngles.Y, 1);
        Assert.Equal(1.25f, root.transform.localScale.X, 3);
        Assert.False(lamp.activeSelf);

        // By 2.25 s the clip is over and the last keys hold. The lamp has come on, so its track
        // still reaches it while it is switched off.
        host.StepSeconds(2);
        Assert.Equal(20f, drone.transform.localPosition.Z, 3);
        Assert.Equal(3f, root.transform.localScale.X, 3);
        Assert.True(lamp.activeSelf);
    }

    /// <summary>
    /// The alpha is set on a component of the object at the path. It is halfway down at 0.5 s, and
    /// stays at 0 once the clip has ended.
    /// </summary>
    [Fact]
    public void AlphaTrack_FadesThePanelsAlphaTarget()
    {
        using var host = new HeadlessHost();
        var fade = new GameObject("fadeIn_OutPanel");
        var panel = new GameObject("Panel", fade.transform).AddComponent<FakePanel>();
        var animator = fade.AddComponent<Animator>();
        animator.AddState("FadeOut", new AnimationClip("FadeOut", 1f).Alpha("Panel", (0f, 1f), (1f, 0f)));

        animator.Play("FadeOut");
        host.StepSeconds(0.5);
        Assert.Equal(0.5f, panel.alpha, 3);

        host.StepSeconds(1);
        Assert.Equal(0f, panel.alpha);
    }

    [Fact]
    public void TrackWithoutItsObject_IsReportedOnceAndSkipped()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("fade");
        // This object exists but has nothing that takes an alpha, whereas the path Panel/Title
        // leads to no object. The two failures get different warnings.
        new GameObject("Title", root.transform);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Show", new AnimationClip("Show", 1f)
            .Alpha("Title", (0f, 0f), (1f, 1f))
            .Position("Panel/Title", (0f, Vector3.Zero), (1f, Vector3.One))
            .Scale("", (0f, Vector3.One), (1f, new Vector3(2f))));

        animator.Play("Show");
        host.StepSeconds(1);

        var warnings = host.Logs.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // Sixty frames were played, so two warnings mean one for each broken track and not one a
        // frame. The scale track still ran to its end.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'Title'", StringComparison.Ordinal) && w.Contains("no alpha", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'Panel/Title'", StringComparison.Ordinal));
        Assert.Equal(2f, root.transform.localScale.X, 3);
    }

    [Fact]
    public void EventWithoutAReceiver_IsAnError()
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Open", 1f).Event(0.1f, "Middel").Event(0.2f, "End"));
        // Announced before the clip plays, because the error is logged during the steps below.
        host.ExpectError("'Middel'");

        animator.Play("Open");
        host.StepSeconds(1);

        Assert.Single(host.Errors);
        // The failed event doesn't stop the clip: the later one still reaches the receiver.
        Assert.Equal(["End"], receiver.Names());
    }

    /// <summary>
    /// The three cutscene events fall within the first 0.1 s frame, and the receiver acts in the
    /// middle one. End was due in that same frame and must be dropped, or the old clip would go on
    /// firing after being replaced or switched off.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("disable")]
    public void EventThatPlaysAnotherStateOrSwitchesTheAnimatorOff_EndsTheOldClipsEvents(string action)
    {
        using var host = new HeadlessHost();
        var (animator, receiver) = Animated(new AnimationClip("Cutscene", 1f).Event(0.02f, "Begin").Event(0.05f, "Middle").Event(0.08f, "End"));
        animator.AddState("Drive", new AnimationClip("Drive", 1f, loop: true).Event(0.5f, "Quarter"));
        receiver.After = name =>
        {
            if (name == "Middle")
            {
                if (action == "play")
                {
                    animator.Play("Drive");
                }
                else
                {
                    animator.enabled = false;
                }
            }
        };
        host.Clock.timeScale = 6f;

        animator.Play("Cutscene");
        host.Step(6);

        // After the switch, Drive has time within the six frames to reach its event at 0.5 s once.
        // With the animator disabled nothing more fires.
        Assert.Equal(action == "play" ? ["Begin", "Middle", "Quarter"] : ["Begin", "Middle"], receiver.Names());
    }

    /// <summary>
    /// Thirty frames are 0.5 s, so speed 2 reaches 1 and speed 0.5 reaches 0.25. A negative speed
    /// doesn't play backwards past the start; the position stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 30, 1f)]
    [InlineData(0.5f, 30, 0.25f)]
    [InlineData(-1f, 30, 0f)]
    public void Speed_ScalesHowFastPlayGoes(float speed, int frames, float expected)
    {
        using var host = new HeadlessHost();
        var (animator, _) = Animated(new AnimationClip("Open", 1f));
        animator.speed = speed;

        animator.Play("Open");
        host.Step(frames);

        Assert.Equal(expected, animator.normalizedTime, 3);
    }

    /// <summary>
    /// The order in a frame is the clip first, then LateUpdate. The clip has to write the bone anew
    /// each frame, because LatePose overwrites it at the end of the one before.
    /// </summary>
    [Fact]
    public void LateUpdate_RunsAfterAnimation_SoAPoseSetThereWinsOverTheClip()
    {
        using var host = new HeadlessHost();
        var swing = new AnimationClip("Swing", 1f, loop: true).EulerAngles("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 90f)));
        var (animator, _) = Animated(swing);
        // Created after the state that names it, so the track has to look for its object later
        // than AddState.
        var arm = new GameObject("Arm", animator.transform);
        var pose = animator.gameObject.AddComponent<LatePose>();
        pose.bone = arm.transform;

        animator.Play("Swing");
        host.Step(30);

        Assert.Equal(LatePose.Held.Y, arm.transform.localEulerAngles.Y, 3);
        Assert.Equal(0f, arm.transform.localEulerAngles.Z, 3);
        Assert.Equal(30, pose.seenFromClip.Count);
        // After 30 frames the clip is halfway to 90 degrees, which LatePose saw before it put its
        // own pose in place.
        Assert.Equal(45f, pose.seenFromClip[^1].Z, 2);
    }

    /// <summary>Switching an object on or off is left out: that is the object registry's business, not the animator's.</summary>
    [Fact]
    public void PlayingFrames_AllocateNothing()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("cutscene");
        new GameObject("Panel", root.transform).AddComponent<FakePanel>();
        new GameObject("Lamp", root.transform);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Loop", new AnimationClip("Loop", 1f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.5f, Vector3.One), (1f, Vector3.Zero))
            .EulerAngles("", (0f, Vector3.Zero), (1f, new Vector3(0f, 360f, 0f)))
            .Scale("Panel", (0f, Vector3.One), (1f, new Vector3(2f)))
            .Alpha("Panel", (0f, 0f), (1f, 1f))
            .Active("Lamp", (0f, true)));
        animator.Play("Loop");
        // One advance before measuring, so that work done once on the first frame is not counted.
        host.AnimationSystem.Advance(0.01f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 200 frames are over 3 s of a 1 s loop, so the measured stretch includes several wraps
        // from the end to the start.
        for (var i = 0; i < 200; i++)
        {
            host.AnimationSystem.Advance(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The refused clip must leave the first state in place. The current state is null because
    /// adding a state doesn't play it.
    /// </summary>
    [Fact]
    public void AddState_RefusesASecondStateOfTheSameName()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Animated(new AnimationClip("Open", 1f));

        Assert.Throws<ArgumentException>(() => animator.AddState("Open", new AnimationClip("Other", 1f)));
        Assert.True(animator.HasState("Open"));
        Assert.Null(animator.currentState);
    }

    /// <summary>An object with an animator holding the clip as a state of the clip's name, and a receiver of its events.</summary>
    private static (Animator Animator, Receiver Receiver) Animated(AnimationClip clip)
    {
        var obj = new GameObject("animated");
        var receiver = obj.AddComponent<Receiver>();
        var animator = obj.AddComponent<Animator>();
        // Tests can therefore play the state by the name they gave the clip.
        animator.AddState(clip.name, clip);
        return (animator, receiver);
    }

    /// <summary>Notes the angle the clip left on its bone this frame, then holds the bone in its own pose.</summary>
    private sealed class LatePose : Behaviour
    {
        public static readonly Vector3 Held = new(0f, 30f, 0f);

        /// <summary>
        /// Set by the test after the component is added, and needed before the first LateUpdate.
        /// </summary>
        public Transform bone = null!;

        public List<Vector3> seenFromClip { get; } = [];

        protected override void LateUpdate()
        {
            // Must be read before the next line overwrites it, or the list would hold this pose
            // instead of the clip's.
            seenFromClip.Add(bone.localEulerAngles);
            bone.localEulerAngles = Held;
        }
    }
}
