using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Which clip an audio source's object calls for, so scene builders can place silent sources
/// and leave the choice of sound here. In this order:
/// <list type="number">
/// <item>its name, from <see cref="ByObjectName"/> ("Engine Sound" → Engine, "Extinguished" →
/// Extinguish, "Hit Sound" → Crash …), or the name of a clip itself ("Siren", "jet03");</item>
/// <item>its tag "Tree": a tree the truck knocks gets the crash;</item>
/// <item>its parent's tag "Signal" or "StreetLight": the effect object a signal or street light
/// shows when hit gets the crash.</item>
/// </list>
/// Anything else calls for nothing.
/// </summary>
internal static class SoundAssignments
{
    public static IReadOnlyDictionary<string, string> ByObjectName { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Siren Sound"] = SoundNames.Siren,
        ["Engine Sound"] = SoundNames.Engine,
        ["Truck Start Sound"] = SoundNames.Engine,
        ["Water Sound"] = SoundNames.Water,
        ["Fire Sound"] = SoundNames.Fire,
        ["Extinguished"] = SoundNames.Extinguish,
        ["Button Sound"] = SoundNames.Click,
        ["Truck Select Sound"] = SoundNames.Click,
        ["Pick Up Sound"] = SoundNames.PickUp,
        ["Explosion Sound"] = SoundNames.Explosion,
        ["Thunder Sound"] = SoundNames.Thunder,
        ["Jets Sound"] = SoundNames.Jets,
        ["Hit Sound"] = SoundNames.Crash,
        ["Music"] = SoundNames.Music,
    };

    /// <summary>The tags of things that crash when the truck hits them, on the object or on its parent.</summary>
    private static readonly string[] CrashOwnTags = ["Tree"];
    private static readonly string[] CrashParentTags = ["Signal", "StreetLight"];

    public static string? ClipFor(GameObject owner)
    {
        if (ByObjectName.TryGetValue(owner.name, out var named))
        {
            return named;
        }

        if (SoundNames.All.Contains(owner.name, StringComparer.Ordinal))
        {
            return owner.name;
        }

        if (CrashOwnTags.Contains(owner.tag, StringComparer.Ordinal))
        {
            return SoundNames.Crash;
        }

        var parent = owner.transform.parent;
        return parent is not null && CrashParentTags.Contains(parent.gameObject.tag, StringComparer.Ordinal) ? SoundNames.Crash : null;
    }
}
