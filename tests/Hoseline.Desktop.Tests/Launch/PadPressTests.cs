/*
 * Covers scripted gamepad presses from the command line to the input frame. LaunchCommand turns
 * each --pad option into a PadPress, and PressedPad plays such presses back on top of another
 * input source, one frame per poll. Malformed presses are run through InProcess.Run to check the
 * exit code and the error line.
 */
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;

namespace Hoseline.Desktop.Tests.Launch;

public class PadPressTests
{
    [Fact]
    public void PadPresses_AreKeptInOrder_ButtonsAndAxes_EachHeldForItsFrames()
    {
        var outcome = new LaunchCommand().Parse(Split("--pad 30:South --pad 50:lefty=-1:250 --pad=7:righttrigger=0.5:3"), TextWriter.Null);

        Assert.Null(outcome.Error);
        // A null button marks an axis press. A button press leaves the axis at its default and the
        // value at 0, so the button has to be looked at first.
        Assert.Equal(
            [new PadPress(30, GamepadButton.South, default, 0f, 1), new PadPress(50, null, GamepadAxis.LeftY, -1f, 250), new PadPress(7, null, GamepadAxis.RightTrigger, 0.5f, 3)],
            outcome.Options!.PadPresses);
        var held = outcome.Options.PadPresses[1];
        // Held for 250 frames from 50, so the last held frame is 299 and 300 is free.
        Assert.Equal((false, true, true, false), (held.IsHeldAt(49), held.IsHeldAt(50), held.IsHeldAt(299), held.IsHeldAt(300)));
    }

    [Fact]
    public void ThePressedPad_IsPluggedIn_AndReportsEachControlOnlyWhileHeld()
    {
        var pad = new PressedPad(new ScriptedInput(), [new PadPress(1, GamepadButton.East, default, 0f, 2), new PadPress(2, null, GamepadAxis.LeftX, 0.75f, 1)]);
        var frame = new InputFrame();
        var seen = new List<(bool, bool, float)>();
        for (var i = 0; i < 4; i++)
        {
            // The frame is emptied before each poll, so whatever is seen afterwards was put there
            // by that poll.
            frame.Clear();
            pad.Poll(frame);
            seen.Add((frame.GamepadConnected, frame.GamepadButtonsHeld.Contains(GamepadButton.East), frame.GetGamepadAxis(GamepadAxis.LeftX)));
        }

        // The first poll is frame 0. East is held in frames 1 and 2, LeftX just in frame 2, and
        // the pad reports itself connected even when nothing is pressed.
        Assert.Equal([(true, false, 0f), (true, true, 0f), (true, true, 0.75f), (true, false, 0f)], seen);
    }

    /// <summary>
    /// An axis needs a value from -1 to 1, and a button must not have one. A bare number is not
    /// accepted as a button name, and a hold of 0 frames is refused.
    /// </summary>
    [Theory]
    [InlineData("--pad 30")]
    [InlineData("--pad x:South")]
    [InlineData("--pad 3:Nobutton")]
    [InlineData("--pad 3:5")]
    [InlineData("--pad 3:South:0")]
    [InlineData("--pad 3:LeftX")]
    [InlineData("--pad 3:LeftX=")]
    [InlineData("--pad 3:LeftX=1.5")]
    [InlineData("--pad 3:LeftX=NaN")]
    [InlineData("--pad 3:South=1")]
    [InlineData("--pad 3:LeftX=1=2")]
    [InlineData("--pad 3:South:2:1")]
    [InlineData("--pad --headless --frames 3")]
    public void BadPadPresses_ExitWithCode2AndOneLineNamingTheOption(string commandLine)
    {
        var result = InProcess.Run(Split(commandLine));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.StartsWith("hoseline: ", line, StringComparison.Ordinal);
        Assert.Contains("--pad", line, StringComparison.Ordinal);
    }

    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
