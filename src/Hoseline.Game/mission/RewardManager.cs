using Hoseline.Engine.Core;
using Hoseline.Game.Ads;

namespace Hoseline.Game.Mission;

/// <summary>
/// Turns a watched rewarded ad into what the results screen offered: a doubled reward, or a
/// failed level skipped. Outside a mission there is no results screen, and a reward buys nothing.
/// </summary>
public sealed class RewardManager : Singleton<RewardManager>, IRewardReceiver
{
    public void OnRewardGiven()
    {
        var game = GameManager.Instance;
        if (!game.Exists())
        {
            return;
        }

        var results = game.gameOverScript;
        if (results.isDoubleReward)
        {
            results.GetDoubleReward();
            return;
        }

        if (results.LevelFailed.activeInHierarchy && Progression.CanSkipLevel)
        {
            Progression.UnlockNextLevel();
            results.LevelSkiped();
        }
    }
}
