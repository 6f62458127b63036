using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>How a control's state shows on its image: lighter under the pointer or selected, darker while pressed, grey and faded when disabled.</summary>
public static class WidgetTint
{
    public static Color Apply(Color color, SelectionState state) => state switch
    {
        SelectionState.Highlighted => Color.Lerp(color, Color.White.WithAlpha(color.a), 0.25f),
        SelectionState.Pressed => new Color(color.r * 0.72f, color.g * 0.72f, color.b * 0.72f, color.a),
        SelectionState.Disabled => Grey(color),
        _ => color,
    };

    private static Color Grey(Color color)
    {
        var luminance = (0.3f * color.r) + (0.59f * color.g) + (0.11f * color.b);
        var grey = new Color(luminance, luminance, luminance, color.a * 0.6f);
        return Color.Lerp(color.WithAlpha(grey.a), grey, 0.85f);
    }
}
