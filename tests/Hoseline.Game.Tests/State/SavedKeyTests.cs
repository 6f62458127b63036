/*
 * Checks the saved keys through the static Prefs, which reads and writes the store of the
 * HeadlessHost made just before. One table of keys feeds two theories and the distinctness check,
 * so a row added there is covered by them at once. A restart is played by two hosts in turn, each
 * with a store opened over the same MemoryPreferenceMedium. The first host is disposed before the
 * second store is opened, so the medium alone carries values across.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>Every saved key: its exact text, its one type, what it reads as when absent, and that it outlives a restart.</summary>
public class SavedKeyTests
{
    /// <summary>
    /// Each row holds the constant, its text written out by hand, and whether it holds text rather
    /// than a number. The repeated literal is what catches a changed constant, which would orphan
    /// values already saved under the old text.
    /// </summary>
    public static TheoryData<string, string, bool> Keys => new()
    {
        { SaveKeys.SelectedMode, "Selected_Mode", false },
        { SaveKeys.Level, "Level", false },
        { SaveKeys.TerroristModeLevel, "Terrorist_Mode_Level", false },
        { SaveKeys.UnlockedLevel, "UnlockedLevel", false },
        { SaveKeys.TerroristUnlockedLevel, "TerroristUnlockedLevel", false },
        { SaveKeys.Coins, "_Coins_", false },
        { SaveKeys.LockTruck1, "LockTruck1", false },
        { SaveKeys.LockTruck2, "LockTruck2", false },
        { SaveKeys.LockTruck3, "LockTruck3", false },
        { SaveKeys.LockTruck4, "LockTruck4", false },
        { SaveKeys.LockTruck5, "LockTruck5", false },
        { SaveKeys.LockTruck6, "LockTruck6", false },
        { SaveKeys.UnlockTruck, "UnlockTruck", false },
        { SaveKeys.SelectedTruck, "SelectedTruck", false },
        { SaveKeys.GameOver, "GameOver", true },
        { SaveKeys.Sound, "Sound", true },
        { SaveKeys.Music, "Music", true },
        { SaveKeys.Control, "Control", true },
        { SaveKeys.PlayerName, "PlayerName", true },
        { SaveKeys.PlayerAge, "PlayerAge", false },
        { SaveKeys.PlayerGender, "PlayerGender", true },
        { SaveKeys.SelectedCountry, "SelectedCountry", false },
        { SaveKeys.SelectedCharacter, "SelectedCharacter", false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Key_IsSpelledExactly_AndReadsAsZeroOrEmptyWhenAbsent(string key, string text, bool isText)
    {
        Assert.Equal(text, key);
        using var host = new HeadlessHost();

        // HasKey is asked first because a 0 or an empty text read back can't tell an absent key
        // from one saved with that value.
        Assert.False(Prefs.HasKey(key));
        if (isText)
        {
            Assert.Equal("", Prefs.GetString(key));
        }
        else
        {
            Assert.Equal(0, Prefs.GetInt(key));
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void WrittenValue_SurvivesARestart_AndReadsAsItsOwnTypeOnly(string key, string text, bool isText)
    {
        var medium = new MemoryPreferenceMedium();
        var log = new Logger();
        // This test never calls Prefs.Save, so the value has to reach the medium by the time this
        // block disposes the host.
        using (new HeadlessHost(store: PreferenceStore.Open(medium, log)))
        {
            if (isText)
            {
                Prefs.SetString(key, "OFF");
            }
            else
            {
                // Any number but 0 would do: 0 is also what an absent key reads as, and would hide
                // a lost write.
                Prefs.SetInt(key, 7);
            }
        }

        // Read back under the key's written-out text, as any other screen of the game would.
        using var restarted = new HeadlessHost(store: PreferenceStore.Open(medium, log));
        Assert.True(Prefs.HasKey(text));
        if (isText)
        {
            Assert.Equal("OFF", Prefs.GetString(text));
            // A read as the other type gives that type's default and converts nothing: "OFF" reads
            // as 0 here, and 7 reads as an empty text below.
            Assert.Equal(0, Prefs.GetInt(text));
        }
        else
        {
            Assert.Equal(7, Prefs.GetInt(text));
            Assert.Equal("", Prefs.GetString(text));
        }
    }

    [Fact]
    public void EveryKey_IsDistinct()
    {
        // The first cell of a row is the key. Ordinal comparison lets two keys differ in case
        // alone.
        var keys = Keys.Select(row => (string)row[0]).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void WholeSavedGame_SurvivesQuitAndRestart()
    {
        var medium = new MemoryPreferenceMedium();
        var log = new Logger();
        using (new HeadlessHost(store: PreferenceStore.Open(medium, log)))
        {
            Prefs.SetInt(SaveKeys.Coins, 1250);
            Prefs.SetInt(SaveKeys.LockTruck1, 1);
            Prefs.SetInt(SaveKeys.LockTruck2, 1);
            Prefs.SetInt(SaveKeys.UnlockTruck, 1);
            Prefs.SetInt(SaveKeys.UnlockedLevel, 3);
            Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, 2);
            Prefs.SetString(SaveKeys.Sound, SavedTexts.Off);
            Prefs.SetString(SaveKeys.Control, SavedTexts.Steering);
            Prefs.SetString(SaveKeys.PlayerName, "Ada");
            Prefs.SetInt(SaveKeys.PlayerAge, 31);
            Prefs.Save();
        }

        using var restarted = new HeadlessHost(store: PreferenceStore.Open(medium, log));
        Assert.Equal(1250, Prefs.GetInt(SaveKeys.Coins));
        // Indexes 0 and 1 map to LockTruck1 and LockTruck2, both written as 1; the other four were
        // never written and read as 0.
        Assert.Equal([1, 1, 0, 0, 0, 0], Enumerable.Range(0, 6).Select(i => Prefs.GetInt(SavedState.TruckOwnershipKey(i))));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockTruck));
        Assert.Equal(3, Prefs.GetInt(SaveKeys.UnlockedLevel));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.TerroristUnlockedLevel));
        // Compared with the literal, not SavedTexts.Off, so a change to the stored text itself
        // fails here.
        Assert.Equal("OFF", Prefs.GetString(SaveKeys.Sound));
        Assert.Equal("", Prefs.GetString(SaveKeys.Music));
        Assert.Equal("Steering", Prefs.GetString(SaveKeys.Control));
        Assert.Equal("Ada", Prefs.GetString(SaveKeys.PlayerName));
        Assert.Equal(31, Prefs.GetInt(SaveKeys.PlayerAge));
    }
}
