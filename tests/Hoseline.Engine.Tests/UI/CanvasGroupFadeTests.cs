/*
 * Checks that an animation clip can fade a panel by driving the alpha of its CanvasGroup, and that
 * the image on the panel is drawn with the faded alpha.
 */
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class CanvasGroupFadeTests
{
    [Fact]
    public void AnAnimatorFadesAPanelThroughItsCanvasGroup()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Fade", canvas.transform);
        panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        var image = panel.AddComponent<Image>();
        var animator = canvas.AddComponent<Animator>();
        // The clip finds its target by the child's name, "Fade", below the animator's object.
        // Alpha runs from 1 to 0 over one second, so half a second gives 0.5.
        animator.AddState("FadeOut", new AnimationClip("FadeOut", 1f, false).Alpha("Fade", (0f, 1f), (1f, 0f)));

        animator.Play("FadeOut");
        host.StepSeconds(0.5);
        Assert.Equal(0.5f, group.alpha, 2);
        Assert.Equal(0.5f, image.drawColor.a, 2);

        // At 1.5 s in all, the clip is past its end and must hold its last value instead of
        // starting over.
        host.StepSeconds(1);
        Assert.Equal(0f, group.alpha);
    }
}
