/*
 * Changes the look settings through the sound and control page, moves the pointer over a running
 * character rig, and compares the camera's yaw and pitch before and after. The first test does
 * this within one run. The second saves in one rig, disposes it, and opens another on the same
 * preference medium, where the page is built but not touched, so the turn can come from the saved
 * values alone.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Platform;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The look speed and inverted look of the sound and control page turn the on-foot camera at once, and again in the next run.</summary>
public sealed class LookSettingsTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>Presses of the look-speed stepper, whether inverted, the pointer's move in pixels, and the turn it gives in degrees (0.2 a pixel at the usual speed).</summary>
    public static TheoryData<int, bool, Vector2, float, float> Cases => new()
    {
        { 0, false, new Vector2(100f, 0f), 20f, 0f },
        { 10, false, new Vector2(100f, 0f), 40f, 0f },
        { -5, false, new Vector2(0f, 50f), 0f, 5f },
        { 0, true, new Vector2(0f, 50f), 0f, -10f },
        { 10, true, new Vector2(50f, -50f), 20f, 20f },
        { -20, false, new Vector2(100f, 0f), 2f, 0f },
    };

    /// <summary>
    /// The rows show a press to be worth a tenth of the usual speed: ten more double it, so 100
    /// pixels turn 40 degrees, and five fewer halve it, so 50 pixels turn 5. Twenty fewer stop at a
    /// tenth, which gives 2 degrees.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLookSpeedAndInversion_TurnTheCameraAtOnce(int steps, bool inverted, Vector2 move, float yawTurn, float pitchTurn)
    {
        // Filled in by the callback given to Start, before the loop below uses it.
        SoundAndControlSettings settings = null!;
        using var rig = CharacterRig.Start(() => settings = Page());
        // The sign gives the direction and the size the number of presses: -5 is five presses
        // down, and 0 is none.
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            settings.StepSensitivity(Math.Sign(steps));
        }

        settings.SetInvertLook(inverted);

        AssertTurns(rig, move, yawTurn, pitchTurn);
    }

    [Fact]
    public void TheNextRun_TurnsTheCameraAsSaved()
    {
        var medium = new MemoryPreferenceMedium();
        using (var first = CharacterRig.Start(() => { }, PreferenceStore.Open(medium, new Logger())))
        {
            var settings = Page();
            first.Host.Step();
            for (var i = 0; i < 20; i++)
            {
                settings.StepSensitivity(1);
            }

            settings.SetInvertLook(true);
            Prefs.Save();
        }

        // A new store over the same medium sees just what the first run wrote out with Prefs.Save.
        using var rig = CharacterRig.Start(() => Page(), PreferenceStore.Open(medium, new Logger()));

        Assert.Equal((SavedLook.MaxSensitivity, 1), (Prefs.GetInt(SaveKeys.LookSensitivity), Prefs.GetInt(SaveKeys.InvertLook)));
        // 50 pixels turning 30 degrees is 0.6 a pixel, three times the usual 0.2, and the
        // inversion makes the pitch negative.
        AssertTurns(rig, new Vector2(50f, 50f), 30f, -30f);
    }

    private static SoundAndControlSettings Page()
    {
        var click = new GameObject("Click").AddComponent<AudioSource>();
        return SoundAndControlPanel.Build(new GameObject("UI").transform, click).Settings;
    }

    /// <summary>
    /// The pointer is first brought to the middle and stepped, so that jump is over before the
    /// starting angles are read.
    /// </summary>
    private static void AssertTurns(CharacterRig rig, Vector2 move, float yawTurn, float pitchTurn)
    {
        var script = rig.Host.Script;
        script.MovePointer(Middle);
        rig.Host.Step();
        var (yaw, pitch) = (rig.Camera.yaw, rig.Camera.pitch);

        script.MovePointer(Middle + move);
        rig.Host.Step();

        Assert.Equal(yaw + yawTurn, rig.Camera.yaw, 0.01f);
        Assert.Equal(pitch + pitchTurn, rig.Camera.pitch, 0.01f);
    }
}
