namespace Hoseline.Game.Ads;

/// <summary>
/// What the reward of a watched rewarded ad goes to: the results screen's reward manager, which
/// lives across loads as the ad service does. The ad service knows it only by this, so the ads
/// need nothing of the mission.
/// </summary>
public interface IRewardReceiver
{
    void OnRewardGiven();
}
