using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>Starts a state of the animator on its object each time the object is shown, so a panel fades in again on every showing.</summary>
public sealed class PlayOnEnable : Behaviour
{
    public string state = "";

    protected override void OnEnable() => GetComponent<Animator>()!.Play(state);
}
