/*
 * Checks that keys, mouse buttons and bound actions report held, pressed and released correctly
 * from frame to frame. The three pattern tests share one table and pass EdgePattern a step that
 * fills a frame and a read that returns the three flags. The last two tests check how several
 * sources merge into one action, and that the state does not lean on the driver's reused frame.
 */
using Hoseline.Engine.Input;

namespace Hoseline.Engine.Tests.Input;

public class ButtonEdgeTests
{
    /// <summary>
    /// Held pattern first, expected marks second. In "-##--" the input goes down on the second
    /// frame, stays for the third and comes up on the fourth: "-DHU-". A lone "#" shows that a
    /// press on the very first frame counts.
    /// </summary>
    public static TheoryData<string, string> Patterns => new()
    {
        { "#", "D" },
        { "-##--", "-DHU-" },
        { "###", "DHH" },
        { "#-#-", "DUDU" },
        { "--#----#", "--DU---D" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void KeyReportsPressHoldAndRelease(string held, string expected)
    {
        var input = new InputDriver();
        EdgePattern.Check(held, expected,
            down => input.Step(f =>
            {
                // Q stays down throughout, so the edges must come from W itself and not from
                // whether any key is held.
                f.KeysHeld.Add(Key.Q);
                if (down)
                {
                    f.KeysHeld.Add(Key.W);
                }
            }),
            () => (input.State.GetKey(Key.W), input.State.GetKeyDown(Key.W), input.State.GetKeyUp(Key.W)));
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void MouseButtonReportsPressHoldAndRelease(string held, string expected)
    {
        var input = new InputDriver();
        EdgePattern.Check(held, expected,
            down => input.Step(f =>
            {
                f.MouseButtonsHeld.Add(MouseButton.Right);
                if (down)
                {
                    f.MouseButtonsHeld.Add(MouseButton.Left);
                }
            }),
            () => (input.State.GetMouseButton(MouseButton.Left), input.State.GetMouseButtonDown(MouseButton.Left), input.State.GetMouseButtonUp(MouseButton.Left)));
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void ActionFollowsItsKey(string held, string expected)
    {
        var input = new InputDriver();
        EdgePattern.Check(held, expected,
            down => input.Step(f =>
            {
                if (down)
                {
                    f.KeysHeld.Add(Key.Space);
                }
            }),
            () => (input.State.GetButton(InputBindings.Brake), input.State.GetButtonDown(InputBindings.Brake), input.State.GetButtonUp(InputBindings.Brake)));
    }

    [Fact]
    public void ActionHeldBySeveralSourcesPressesOnceAndReleasesWithTheLast()
    {
        var input = new InputDriver();
        var state = input.Step(f => f.KeysHeld.Add(Key.F));
        Assert.True(state.GetButtonDown(InputBindings.Water));

        input.Step(f =>
        {
            f.KeysHeld.Add(Key.F);
            f.MouseButtonsHeld.Add(MouseButton.Left);
        });
        // The same state object now shows the second frame: F already held the action, so the
        // mouse button adds no new press.
        Assert.False(state.GetButtonDown(InputBindings.Water));

        input.Step(f => f.MouseButtonsHeld.Add(MouseButton.Left));
        Assert.True(state.GetButton(InputBindings.Water));
        Assert.False(state.GetButtonUp(InputBindings.Water));

        input.Step();
        Assert.True(state.GetButtonUp(InputBindings.Water));
    }

    [Fact]
    public void StateKeepsItsOwnCopyOfTheFrame()
    {
        var input = new InputDriver();
        var state = input.Step(f =>
        {
            f.KeysHeld.Add(Key.W);
            f.MouseButtonsHeld.Add(MouseButton.Left);
            f.TypedCharacters.Add('w');
        });

        // Empties the shared frame without a BeginFrame call; a state that only kept references to
        // its sets would lose all three inputs.
        input.Raw.Clear();

        Assert.True(state.GetKey(Key.W));
        Assert.True(state.GetMouseButton(MouseButton.Left));
        Assert.Equal("w", state.InputString);
    }
}
