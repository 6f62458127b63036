using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>The coin balance label. It shows the saved balance when enabled, and again whenever the balance changes.</summary>
public sealed class EarnedCoins : Behaviour
{
    private static readonly PerHost<EarnedCoins> InstanceSlot = new();

    /// <summary>The label made last; nothing clears it, so callers check that it still exists.</summary>
    public static EarnedCoins? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>Refreshes the label made last, if it is still there.</summary>
    public static void RefreshShown()
    {
        if (Instance.Exists())
        {
            Instance.Refresh();
        }
    }

    public void Refresh() => GetComponent<Text>()!.text = Prefs.GetInt(SaveKeys.Coins).ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Refresh();
}
