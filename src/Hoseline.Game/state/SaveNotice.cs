using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.State;

/// <summary>
/// Tells the player when progress cannot be saved (a full disk, a folder that refuses writes):
/// once when saving starts to fail, while the store keeps every value and retries each frame,
/// and once more when a save works again. It lives across scene loads, one per host, so the
/// menus and the mission show it alike; each message stays a few seconds of real time, paused
/// game or not.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string CannotSave = "Progress cannot be saved right now. The game keeps it and tries again.";
    public const string SavedAgain = "Progress saved again.";
    public const float ShowSeconds = 6f;

    private static readonly PerHost<SaveNotice> InstanceSlot = new();

    /// <summary>The notice's box, shown while a message stands.</summary>
    public GameObject panel = null!;

    public Text message = null!;

    private bool _failing;
    private float _hideAt;

    public static SaveNotice? Instance => InstanceSlot.Value;

    protected override void Awake() => OnlyCopy.Claim(InstanceSlot, this);

    protected override void Update()
    {
        var failing = GameHost.Current.Store.SavingFails;
        if (failing != _failing)
        {
            _failing = failing;
            message.text = failing ? CannotSave : SavedAgain;
            panel.SetActive(true);
            _hideAt = Time.unscaledTime + ShowSeconds;
        }
        else if (panel.activeSelf && Time.unscaledTime >= _hideAt)
        {
            panel.SetActive(false);
        }
    }
}
