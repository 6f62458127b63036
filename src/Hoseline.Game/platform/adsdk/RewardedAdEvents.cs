namespace Hoseline.Game.Platform.AdSdk;

/// <summary>The events of rewarded ads: those of every full-screen ad, plus the reward itself.</summary>
public sealed class RewardedAdEvents : FullScreenAdEvents
{
    /// <summary>Raised when the ad has been watched to the end, before it is closed.</summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseRewardReceived(string unit, AdReward reward, AdInfo info) => RewardReceived?.Invoke(unit, reward, info);
}
