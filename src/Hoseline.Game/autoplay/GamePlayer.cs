using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.State;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// The built-in player of the whole game, as a source of input laid over the run's own: through
/// the menus to the next mission not yet won (the career first, then the second campaign), the
/// mission itself as <see cref="MissionPlayer"/> plays it, then the results — it declines the
/// double reward, goes on with Next where the next mission follows, else to the menu, and tries
/// a failed mission again. Full-screen ads are closed once they can be, a rewarded one only
/// once it has granted its reward (closed before, it would pay nothing). When every mission has
/// been won it quits a few seconds after the last results, or, told to play on, starts the
/// campaigns over from the menu; when twenty minutes of game time pass without a mission won,
/// it says so in an error line and quits.
/// </summary>
public sealed class GamePlayer(IInputSource hands, bool watchCutscenes = false, bool playOn = false) : IInputSource
{
    /// <summary>How long results stay up before the player takes them, and after the last mission before it quits, in frames.</summary>
    private const int ResultsFrames = 90;

    private const float NoProgressSeconds = 20f * 60f;

    private readonly MissionPlayer _mission = new(new NoHands(), watchCutscenes);
    private readonly MenuPilot _menus = new();
    private readonly ButtonClicker _clicker = new();
    private int _resultsShown;
    private bool _wonSeen;
    private float _sinceProgress;
    private bool _stopped;

    public CampaignPlan Plan { get; } = new();

    public void Poll(InputFrame frame)
    {
        hands.Poll(frame);
        if (_stopped)
        {
            return;
        }

        _sinceProgress += Time.unscaledDeltaTime;
        if (_sinceProgress > NoProgressSeconds)
        {
            Log.Error($"The built-in player won no mission for {NoProgressSeconds / 60f:0} minutes of game time, on the way to {Describe(Plan.Next)}; it stops.");
            Stop();
            return;
        }

        if (!_clicker.Busy)
        {
            Choose(frame);
        }

        _clicker.Apply(frame);
    }

    private void Choose(InputFrame frame)
    {
        if (LocalAdSdk.Instance is { } ads && ads.FullScreenAdOnScreen is not null)
        {
            if (!ads.FullScreenAdRewardPending && ads.FullScreenAdCloseButton is { } close)
            {
                _clicker.Click(close);
            }

            return;
        }

        if (GameManager.Instance is { } game && game.Exists() && game.isActiveAndEnabled)
        {
            if (game.gameOverPanel.activeInHierarchy)
            {
                TakeResults(game.gameOverScript);
            }
            else
            {
                _resultsShown = 0;
                _wonSeen = false;
                _mission.Poll(frame);
            }

            return;
        }

        if (Plan.Next is { } next)
        {
            _menus.Step(next, _clicker);
        }
    }

    private void TakeResults(GameOver results)
    {
        if (++_resultsShown < ResultsFrames)
        {
            return;
        }

        if (results.doubleRewardPanel.activeInHierarchy)
        {
            Click(results.doubleRewardPanel, "No Thanks Button");
        }
        else if (results.LevelFailed.activeInHierarchy)
        {
            Click(results.LevelFailed, "Restart Button");
        }
        else if (results.LevelCompleteDialog.activeInHierarchy)
        {
            var played = Played();
            if (!_wonSeen)
            {
                _wonSeen = true;
                Plan.Won(played);
                _sinceProgress = 0f;
                Log.Info($"The built-in player won {Describe(played)}; next: {Describe(Plan.Next)}.");
            }

            if (Plan.Next is null && playOn)
            {
                Plan.StartOver();
            }

            if (Plan.Next is not { } next)
            {
                if (_resultsShown >= 2 * ResultsFrames)
                {
                    Stop();
                }
            }
            else if (played.IsFollowedBy(next) && results.nextBtn.activeInHierarchy)
            {
                _clicker.Click(results.nextBtn.GetComponent<Button>()!);
            }
            else
            {
                _clicker.Click(results.homeBtn.GetComponent<Button>()!);
            }
        }
    }

    /// <summary>The mission the results are of, as its saved keys hold it.</summary>
    private static MissionChoice Played() => SavedState.IsTerroristMode
        ? new MissionChoice(true, Prefs.GetInt(SaveKeys.TerroristModeLevel))
        : new MissionChoice(false, Prefs.GetInt(SaveKeys.Level));

    private void Click(GameObject panel, string name)
    {
        if (MenuPilot.ButtonIn(panel, name) is { } button)
        {
            _clicker.Click(button);
        }
    }

    private void Stop()
    {
        _stopped = true;
        Application.Quit();
    }

    private static string Describe(MissionChoice? mission) => mission is { } m
        ? (m.Terrorist ? $"terrorist level {m.Level}" : $"career level {m.Level}")
        : "no mission";

    /// <summary>The mission player reads nothing of its own: the run's input comes in once, here.</summary>
    private sealed class NoHands : IInputSource
    {
        public void Poll(InputFrame frame)
        {
        }
    }
}
