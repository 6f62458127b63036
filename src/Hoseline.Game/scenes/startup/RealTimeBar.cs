using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Scenes.Startup;

/// <summary>The start-up picture's bar: it fills over the loader's wait on real time, so a time scale of 0 does not hold it.</summary>
public sealed class RealTimeBar : Behaviour
{
    public Image fill = null!;

    public float seconds = 6f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        fill.fillAmount = 0f;
    }

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        fill.fillAmount = _elapsed / seconds;
    }
}
