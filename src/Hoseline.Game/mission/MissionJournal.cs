using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Keeps a record of every mission played in this run, for the run report: a record opens when
/// a mission controller takes charge and is brought up to date each frame — the outcome when the
/// results or time-over panel shows, the time left, the fires, the coins, a skipped cutscene.
/// It lives across scene loads; a new controller, or none, closes the mission before.
/// </summary>
public sealed class MissionJournal : Behaviour
{
    public const string TimeOver = "TimeOver";

    private static readonly PerHost<MissionJournal> Slot = new();

    private readonly List<MissionRecord> _missions = [];
    private GameManager? _game;
    private MissionRecord? _current;

    public static MissionJournal? Current => Slot.Value;

    public IReadOnlyList<MissionRecord> Missions => _missions;

    /// <summary>The mission scene's state now; null outside a mission.</summary>
    public static MissionState? Now() => GameManager.Instance is { } game && game.Exists() ? MissionState.Of(game) : null;

    /// <summary>Makes the run's journal, once per host.</summary>
    public static MissionJournal Create()
    {
        if (Slot.Value.Exists())
        {
            return Slot.Value;
        }

        var keeper = new GameObject("Mission Journal");
        DontDestroyOnLoad(keeper);
        return Slot.Value = keeper.AddComponent<MissionJournal>();
    }

    protected override void LateUpdate()
    {
        var game = GameManager.Instance;
        if (!game.Exists() || !game.isActiveAndEnabled)
        {
            return;
        }

        if (game != _game)
        {
            _game = game;
            _current = Open();
            _missions.Add(_current);
        }

        Refresh(_current!, game);
    }

    private static MissionRecord Open()
    {
        var terrorist = Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Terrorist;
        return new MissionRecord
        {
            Mode = terrorist ? "terrorist" : "career",
            Level = Prefs.GetInt(terrorist ? SaveKeys.TerroristModeLevel : SaveKeys.Level),
        };
    }

    private static void Refresh(MissionRecord record, GameManager game)
    {
        record.TimeLeft = Math.Max(game.TotalTime, 0f);
        record.FiresOut = MissionPhase.FiresOut(game);
        record.FiresTotal = game.totalFireCount;
        record.CoinsAfter = Prefs.GetInt(SaveKeys.Coins);
        record.CutsceneSkipped |= game.skipForwardImage.activeInHierarchy;
        if (game.gameOverPanel.activeInHierarchy)
        {
            var outcome = Prefs.GetString(SaveKeys.GameOver);
            if (outcome is SavedTexts.LevelComplete or SavedTexts.LevelFailed)
            {
                record.Outcome = outcome;
            }
        }
        else if (game.timeOverPanel.activeInHierarchy)
        {
            record.Outcome = TimeOver;
        }
    }
}
