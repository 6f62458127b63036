namespace Hoseline.Game.Scenes.Sounds;

/// <summary>The names the game's synthesised clips are registered under, for scenes and components to ask for.</summary>
public static class SoundNames
{
    /// <summary>The fire truck's two-tone wail; loops.</summary>
    public const string Siren = "Siren";

    /// <summary>A diesel idling; loops.</summary>
    public const string Engine = "Engine";

    /// <summary>The hose's spray; loops.</summary>
    public const string Water = "Water";

    /// <summary>A burning fire's crackle; loops.</summary>
    public const string Fire = "Fire";

    /// <summary>The hiss of a fire going out.</summary>
    public const string Extinguish = "Extinguish";

    /// <summary>A user-interface button.</summary>
    public const string Click = "Click";

    /// <summary>The hose taken off the truck.</summary>
    public const string PickUp = "PickUp";

    public const string Explosion = "Explosion";

    public const string Thunder = "Thunder";

    /// <summary>Fighter jets flying over, for the cutscenes.</summary>
    public const string Jets = "Jets";

    /// <summary>Metal hit: street furniture knocked by the truck.</summary>
    public const string Crash = "Crash";

    /// <summary>The background tune; loops.</summary>
    public const string Music = "Music";

    /// <summary>The jet-thruster roars a thruster loads by name, one per kind of engine; all loop.</summary>
    public static IReadOnlyList<string> ThrusterJets { get; } = ["jet00", "jet01", "jet02", "jet03", "jet04", "jet05"];

    /// <summary>The clips made to loop without a seam.</summary>
    public static IReadOnlyList<string> Loops { get; } = [Siren, Engine, Water, Fire, Music, .. ThrusterJets];

    /// <summary>Every clip the game makes.</summary>
    public static IReadOnlyList<string> All { get; } =
        [Siren, Engine, Water, Fire, Extinguish, Click, PickUp, Explosion, Thunder, Jets, Crash, Music, .. ThrusterJets];
}
