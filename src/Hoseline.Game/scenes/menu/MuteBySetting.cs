using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// A menu speaker that starts muted when its saved switch reads "OFF", so the music and clicks
/// keep the player's choice from the first frame, before the settings panel is ever opened.
/// </summary>
public sealed class MuteBySetting : Behaviour
{
    public string key = SaveKeys.Sound;

    protected override void Awake() => GetComponent<AudioSource>()!.mute = Prefs.GetString(key) == SavedTexts.Off;
}
