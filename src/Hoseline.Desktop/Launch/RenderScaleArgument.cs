namespace Hoseline.Desktop.Launch;

/// <summary>What <c>--render-scale</c> said: a fixed scale, or null for auto. The parser cannot hand back a bare null.</summary>
public readonly record struct RenderScaleArgument(float? Fixed);
