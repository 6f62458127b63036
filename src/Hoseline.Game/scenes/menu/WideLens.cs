using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// Keeps a camera's view at least as wide as on a 16:9 window. The menus' canvas keeps its full
/// width on a narrower window (a 4:3 one shows more of it above and below), so the garage's
/// arrows and data panel stay where they were across the screen; the lens opens upward in
/// step, and the truck keeps its place between them.
/// </summary>
public sealed class WideLens : Behaviour
{
    /// <summary>The vertical angle of view on a 16:9 window, or a wider one.</summary>
    public float fieldOfView = 40f;

    public Camera? lens;

    protected override void LateUpdate()
    {
        var wide = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        var aspect = lens!.aspect;
        var halfAngle = fieldOfView * MathF.PI / 360f;
        lens.fieldOfView = aspect >= wide
            ? fieldOfView
            : MathF.Atan(MathF.Tan(halfAngle) * wide / aspect) * 360f / MathF.PI;
    }
}
