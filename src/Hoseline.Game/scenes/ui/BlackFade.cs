using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// A black cover whose opacity the object's animator fades: each state runs the cover's alpha
/// from one value to another over its length. The cutscene's opening and the driving-to-walking
/// fade are both made so.
/// </summary>
internal static class BlackFade
{
    public static (Image Cover, Animator Animator) Make(GameObject layer, float startAlpha, params (string State, float Seconds, float From, float To)[] fades)
    {
        var cover = UiKit.Backdrop(layer, UiPalette.Black);
        layer.AddComponent<CanvasGroup>().alpha = startAlpha;
        var animator = layer.AddComponent<Animator>();
        foreach (var (state, seconds, from, to) in fades)
        {
            animator.AddState(state, new AnimationClip(state, seconds).Alpha("", (0f, from), (seconds, to)));
        }

        return (cover, animator);
    }
}
