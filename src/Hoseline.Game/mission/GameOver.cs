using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The results screen, started once when the mission enables it: the reward and time bonus of a
/// completed mission, credited once or doubled through a rewarded ad, the levels it opens, and
/// the way on — next level, restart, menu, or a rewarded skip past a failed level.
/// </summary>
public sealed partial class GameOver : Behaviour
{
    private const int LevelReward = 200;
    private const int LongTimeBonus = 200;
    private const int ShortTimeBonus = 100;
    private const float LongTimeLeft = 100f;

    public GameObject Loading = null!;
    public GameObject LevelCompleteDialog = null!;
    public GameObject nextBtn = null!;
    public GameObject LevelFailed = null!;
    public Text levelRewardText = null!;
    public Text timeBonusText = null!;
    public Text totalCoinsText = null!;
    public int totalCoinsCount;
    public GameObject settingsPanel = null!;
    public GameObject doubleRewardPanel = null!;
    public GameObject homeBtn = null!;

    /// <summary>The failure panel's rewarded skip, offered only where a next level exists.</summary>
    public GameObject skipLevelBtn = null!;

    /// <summary>A rewarded ad watched now doubles the reward; clear, it may skip a failed level.</summary>
    public bool isDoubleReward;

    protected override void Start()
    {
        var outcome = Prefs.GetString(SaveKeys.GameOver);
        if (outcome == SavedTexts.LevelFailed)
        {
            LevelFailed.SetActive(true);
            levelRewardText.text = Number(0);
            timeBonusText.text = Number(0);
            totalCoinsText.text = Number(0);
            totalCoinsCount = 0;
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, SavedState.ProgressionText("_Failed"));
            skipLevelBtn.SetActive(Progression.CanSkipLevel);
        }
        else if (outcome == SavedTexts.LevelComplete)
        {
            ShowReward();
            Progression.UnlockNextLevel();
            AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, SavedState.ProgressionText("_Complete"));
            if (!SavedState.IsTerroristMode && Prefs.GetInt(SaveKeys.Level) == MissionTables.LastCareerLevel)
            {
                nextBtn.SetActive(false);
            }
        }

        AdManager.Instance!.ShowIntertitialAd();
        AdManager.Instance.ShowMRECAd();
    }

    /// <summary>Earned, not yet credited: the offer to double it decides how many coins the mission pays.</summary>
    private void ShowReward()
    {
        levelRewardText.text = Number(LevelReward);
        totalCoinsCount += LevelReward;
        var bonus = GameManager.Instance!.TotalTime > LongTimeLeft ? LongTimeBonus : ShortTimeBonus;
        timeBonusText.text = Number(bonus);
        totalCoinsCount += bonus;
        doubleRewardPanel.SetActive(true);
    }

    /// <summary>Declining the double reward credits the coins once.</summary>
    public void RewardedAdSkip()
    {
        Credit();
        isDoubleReward = false;
    }

    /// <summary>The double reward's ad was watched: twice the coins, and the offer goes, so nothing is credited again.</summary>
    public void GetDoubleReward()
    {
        totalCoinsCount = Saturated((long)totalCoinsCount * 2);
        Credit();
        isDoubleReward = false;
    }

    private void Credit()
    {
        totalCoinsText.text = Number(totalCoinsCount);
        Prefs.SetInt(SaveKeys.Coins, Saturated((long)Prefs.GetInt(SaveKeys.Coins) + totalCoinsCount));
        EarnedCoins.RefreshShown();
        doubleRewardPanel.SetActive(false);
        LevelCompleteDialog.SetActive(true);
        homeBtn.SetActive(true);
    }

    /// <summary>
    /// A coin figure held to what the balance can store: a rich balance stops at the largest
    /// 32-bit integer rather than wrapping round to a negative one, which the saved-value check
    /// would set aside, losing the whole balance.
    /// </summary>
    private static int Saturated(long coins) => (int)Math.Clamp(coins, 0L, int.MaxValue);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
