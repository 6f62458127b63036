using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>One graphic to draw and the colour to draw it in, tints and fades applied.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Color Color);
