using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>The loading overlay's bar: each time the overlay is shown it fills from empty over the scene change's wait, on game time.</summary>
public sealed class LoadingBar : Behaviour
{
    /// <summary>The wait behind the overlay before a scene loads.</summary>
    public const float FillSeconds = 1.7f;

    public Image fill = null!;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        fill.fillAmount = 0f;
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        fill.fillAmount = _elapsed / FillSeconds;
    }
}
