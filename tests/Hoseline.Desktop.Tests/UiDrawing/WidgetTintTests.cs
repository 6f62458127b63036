/*
 * Checks how WidgetTint.Apply changes a colour for each selection state. The tests set bounds
 * rather than exact colours, except for the normal state, so the tints can be adjusted within
 * them.
 */
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class WidgetTintTests
{
    private static readonly Color Red = new(0.8f, 0.2f, 0.1f, 1f);

    [Fact]
    public void Normal_LeavesTheColourAlone()
    {
        Assert.Equal(Red, WidgetTint.Apply(Red, SelectionState.Normal));
    }

    [Fact]
    public void Highlighted_IsLighter_AndPressed_Darker_ThanNormal()
    {
        var lit = WidgetTint.Apply(Red, SelectionState.Highlighted);
        var pressed = WidgetTint.Apply(Red, SelectionState.Pressed);

        // Red sums to 1.1, so the lit colour must pass 1.3 and the pressed one stay under 0.9.
        Assert.True(Sum(lit) > Sum(Red) + 0.2f, "highlighted is clearly lighter");
        Assert.True(Sum(pressed) < Sum(Red) - 0.2f, "pressed is clearly darker");
        Assert.Equal(1f, lit.a);
        Assert.Equal(1f, pressed.a);
    }

    [Fact]
    public void Disabled_IsNearlyGrey_AndFaded()
    {
        var grey = WidgetTint.Apply(Red, SelectionState.Disabled);

        // The spread between the strongest and weakest channel is 0.7 in Red and must shrink below
        // 0.15.
        Assert.True(MathF.Max(grey.r, MathF.Max(grey.g, grey.b)) - MathF.Min(grey.r, MathF.Min(grey.g, grey.b)) < 0.15f, $"{grey} is not grey");
        Assert.True(grey.a < 0.8f);
    }

    [Fact]
    public void AFadedWidget_StaysFaded_InEveryState()
    {
        var faded = Red.WithAlpha(0.25f);

        // Goes through the enum itself, so a state added later is checked too.
        foreach (var state in Enum.GetValues<SelectionState>())
        {
            Assert.True(WidgetTint.Apply(faded, state).a <= 0.25f, $"{state} makes a faded widget more opaque");
        }
    }

    private static float Sum(Color c) => c.r + c.g + c.b;
}
