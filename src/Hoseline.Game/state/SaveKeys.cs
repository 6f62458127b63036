namespace Hoseline.Game.State;

/// <summary>
/// Every key the game keeps in the preference store. Integer keys and text keys are never
/// mixed: each key is only ever written and read with the one type noted here.
/// </summary>
public static class SaveKeys
{
    // Mission choice (integers).
    public const string SelectedMode = "Selected_Mode";
    public const string Level = "Level";
    public const string TerroristModeLevel = "Terrorist_Mode_Level";

    // Progression (integers).
    public const string UnlockedLevel = "UnlockedLevel";
    public const string TerroristUnlockedLevel = "TerroristUnlockedLevel";

    // Economy and trucks (integers).
    public const string Coins = "_Coins_";
    public const string LockTruck1 = "LockTruck1";
    public const string LockTruck2 = "LockTruck2";
    public const string LockTruck3 = "LockTruck3";
    public const string LockTruck4 = "LockTruck4";
    public const string LockTruck5 = "LockTruck5";
    public const string LockTruck6 = "LockTruck6";
    public const string UnlockTruck = "UnlockTruck";
    public const string SelectedTruck = "SelectedTruck";

    // Outcome of the last mission (text).
    public const string GameOver = "GameOver";

    // Settings (texts).
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Control = "Control";

    // Settings (integers): 1 shows the on-screen pads from the start of a mission.
    public const string TouchPads = "TouchPads";

    // Profile: name and gender are texts, the rest integers.
    public const string PlayerName = "PlayerName";
    public const string PlayerAge = "PlayerAge";
    public const string PlayerGender = "PlayerGender";
    public const string SelectedCountry = "SelectedCountry";
    public const string SelectedCharacter = "SelectedCharacter";

    // The game's own keys (texts): the weather picked on the weather panel, how the water key works.
    public const string Weather = "Weather";
    public const string Spray = "Spray";

    // Graphics, read by the window each frame: 0/1 switches, and texts of fixed choices.
    public const string Fullscreen = "Fullscreen";
    public const string WindowSize = "WindowSize";
    public const string RenderScale = "RenderScale";
    public const string Shadows = "Shadows";
    public const string FrameCap = "FrameCap";
    public const string VSync = "VSync";

    // Captions of the openings (texts): their size and what they stand on.
    public const string CaptionSize = "CaptionSize";
    public const string CaptionBackground = "CaptionBackground";

    // The game's own keys (integers): volumes in percent, the mouse look's speed in percent, 1 to turn the look upside down.
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string LookSensitivity = "LookSensitivity";
    public const string InvertLook = "InvertLook";

    // The keys of play the player moved (a text of "Name=Key" pairs).
    public const string KeyBindings = "KeyBindings";

    // The gamepad's buttons of play the player moved (a text of "Name=Button" pairs).
    public const string PadBindings = "PadBindings";
}
