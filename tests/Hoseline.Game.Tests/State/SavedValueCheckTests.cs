/*
 * Checks SavedValueCheck.SetAsideUnusable, which compares a store with the ranges in
 * SavedKeyRanges.All, removes the values that don't fit, returns their keys and logs a single
 * warning naming them. The tests fill an in-memory store directly, run the check, then look at the
 * returned keys, the store and the log lines. Recording supplies the logger together with the list
 * its entries land in.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>Saved values the game's writers never leave are set aside when the store is loaded, with one line saying which; the rest stays.</summary>
public class SavedValueCheckTests
{
    /// <summary>
    /// Each row pairs a key with the write that spoils it: a number out of range, a text that is
    /// not accepted (case counts, so "rain" fails where "Rain" passes), or a value of the wrong
    /// type. A key may have several rows, one for each way to fail.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> Unusable => new()
    {
        { "Level", s => s.SetInt("Level", 99) },
        { "UnlockTruck", s => s.SetInt("UnlockTruck", -3) },
        { "_Coins_", s => s.SetInt("_Coins_", -50) },
        { "Terrorist_Mode_Level", s => s.SetInt("Terrorist_Mode_Level", 5) },
        { "Level", s => s.SetString("Level", "three") },
        { "Selected_Mode", s => s.SetString("Selected_Mode", "") },
        { "Sound", s => s.SetInt("Sound", 0) },
        { "PlayerName", s => s.SetInt("PlayerName", 7) },
        { "Weather", s => s.SetString("Weather", "Snow") },
        { "Weather", s => s.SetString("Weather", "rain") },
        { "Weather", s => s.SetInt("Weather", 2) },
        { "Spray", s => s.SetString("Spray", "hold") },
        { "Spray", s => s.SetString("Spray", "Press") },
        { "Spray", s => s.SetInt("Spray", 1) },
        { "Fullscreen", s => s.SetInt("Fullscreen", 2) },
        { "Shadows", s => s.SetString("Shadows", "on") },
        { "VSync", s => s.SetInt("VSync", -1) },
        { "WindowSize", s => s.SetString("WindowSize", "800x600") },
        { "WindowSize", s => s.SetInt("WindowSize", 1280) },
        { "RenderScale", s => s.SetString("RenderScale", "0.3") },
        { "RenderScale", s => s.SetString("RenderScale", "auto") },
        { "FrameCap", s => s.SetString("FrameCap", "144") },
        { "FrameCap", s => s.SetInt("FrameCap", 60) },
        { "CaptionSize", s => s.SetString("CaptionSize", "large") },
        { "CaptionBackground", s => s.SetInt("CaptionBackground", 1) },
        { "KeyBindings", s => s.SetString("KeyBindings", "Hose=F") },
        { "KeyBindings", s => s.SetInt("KeyBindings", 3) },
        { "PadBindings", s => s.SetString("PadBindings", "Water=Start") },
        { "PadBindings", s => s.SetString("PadBindings", "Water=North") },
        { "MasterVolume", s => s.SetInt("MasterVolume", 101) },
        { "MusicVolume", s => s.SetInt("MusicVolume", -10) },
        { "EffectsVolume", s => s.SetString("EffectsVolume", "80") },
        { "LookSensitivity", s => s.SetInt("LookSensitivity", 5) },
        { "LookSensitivity", s => s.SetInt("LookSensitivity", 310) },
        { "InvertLook", s => s.SetInt("InvertLook", 2) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableValue_IsSetAside_AndTheOthersStay(string key, Action<PreferenceStore> save)
    {
        var (log, lines) = Recording();
        using var store = PreferenceStore.InMemory();
        store.SetInt("Level", 3);
        store.SetInt("_Coins_", 700);
        store.SetString("Sound", "OFF");
        store.SetString("PlayerName", "Kim");
        store.SetString("Weather", "Dusk");
        store.SetString("Spray", "Toggle");
        // Runs after the sound values are written, so a row for one of those keys overwrites it.
        // With Level, 99 replaces 3 and exactly one unusable value is in the store.
        save(store);

        var setAside = SavedValueCheck.SetAsideUnusable(store, log, SavedKeyRanges.All);

        Assert.Equal([key], setAside);
        Assert.False(store.HasKey(key));
        // The checks are functions so that each reads the store when called in the loop. The
        // spoiled key is exempt, since its sound value was overwritten before the check ran.
        foreach (var (kept, check) in new (string, Func<bool>)[]
        {
            ("Level", () => store.GetInt("Level") == 3),
            ("_Coins_", () => store.GetInt("_Coins_") == 700),
            ("Sound", () => store.GetString("Sound") == "OFF"),
            ("PlayerName", () => store.GetString("PlayerName") == "Kim"),
            ("Weather", () => store.GetString("Weather") == "Dusk"),
            ("Spray", () => store.GetString("Spray") == "Toggle"),
        })
        {
            Assert.True(kept == key || check(), $"{kept} was not kept");
        }

        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The key must be followed by " = ", which ties the match to the entry for that value and
        // not to a mere mention of the name.
        Assert.Contains(key + " = ", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SeveralUnusableValues_AreNamedInOneLine_WithWhatWasFound()
    {
        var (log, lines) = Recording();
        using var store = PreferenceStore.InMemory();
        store.SetInt("Level", 99);
        store.SetInt("UnlockTruck", -3);
        store.SetInt("_Coins_", -50);
        store.SetString("Weather", "Snow");

        SavedValueCheck.SetAsideUnusable(store, log, SavedKeyRanges.All);

        // Four unusable values still make one log entry; Single fails if each gets its own.
        var line = Assert.Single(lines).Message;
        // The wording follows the kind of rule: two bounds give "1 to 8", a lower bound alone
        // gives "0 or more", and a fixed set lists its texts. Found texts are quoted, numbers are
        // not.
        Assert.Contains("Level = 99, outside 1 to 8", line, StringComparison.Ordinal);
        Assert.Contains("UnlockTruck = -3, outside 0 to 5", line, StringComparison.Ordinal);
        Assert.Contains("_Coins_ = -50, outside 0 or more", line, StringComparison.Ordinal);
        Assert.Contains("Weather = \"Snow\", not one of Day, Dusk, Rain", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASoundStore_IsLeftAlone_AndNothingIsLogged()
    {
        var (log, lines) = Recording();
        using var store = PreferenceStore.InMemory();
        // Values on the edge must pass: 8 is the top of 1 to 8, and 0 is the lowest count of
        // coins.
        store.SetInt("Level", 8);
        store.SetInt("Terrorist_Mode_Level", 0);
        store.SetInt("_Coins_", 0);
        store.SetString("Control", "Steering");
        store.SetString("Weather", "Rain");
        // A key without a range is not judged, so -1 stays although it would be refused under
        // _Coins_.
        store.SetInt("SomeoneElsesKey", -1);

        Assert.Empty(SavedValueCheck.SetAsideUnusable(store, log, SavedKeyRanges.All));
        Assert.Empty(lines);
        Assert.Equal(-1, store.GetInt("SomeoneElsesKey"));
    }

    [Fact]
    public void AHugeOrForgedTextUnderANumberKey_IsNamedInOneShortLine()
    {
        var (log, lines) = Recording();
        using var store = PreferenceStore.InMemory();
        // The line break followed by what looks like a log entry would start a second line if
        // written raw, and the million characters would flood the log.
        store.SetString("Level", "3\n2026-12-25 10:00:00.000 ERROR   forged" + new string('x', 1_000_000));

        SavedValueCheck.SetAsideUnusable(store, log, SavedKeyRanges.All);

        // The whole entry is turned to text, not just its message, so the checks below cover
        // everything it prints.
        var line = Assert.Single(lines).ToString();
        Assert.DoesNotContain('\n', line);
        // The break must appear as a backslash and the letter n, two visible characters.
        Assert.Contains("Level = \"3\\n2026", line, StringComparison.Ordinal);
        Assert.InRange(line.Length, 1, 500);
    }

    /// <summary>
    /// The sink is the list's own Add, so the list fills as the logger writes; read it after the
    /// check has run.
    /// </summary>
    private static (Logger Log, List<LogEntry> Lines) Recording()
    {
        var log = new Logger();
        var lines = new List<LogEntry>();
        log.AddSink(lines.Add);
        return (log, lines);
    }
}
