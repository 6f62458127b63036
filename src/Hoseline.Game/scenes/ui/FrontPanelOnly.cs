using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Of panels that may be shown on top of one another (a results panel over the time-over panel,
/// a dialog over the reward offer), lets only the front-most shown one respond, so Tab and
/// Enter reach only what the player sees in front. Panels are listed back to front and each
/// carries a canvas group.
/// </summary>
public sealed class FrontPanelOnly : Behaviour
{
    public List<GameObject> panels = [];

    protected override void LateUpdate()
    {
        var front = panels.FindLast(p => p.activeSelf);
        foreach (var panel in panels)
        {
            panel.GetComponent<CanvasGroup>()!.interactable = panel == front;
        }
    }
}
