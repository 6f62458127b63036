/*
 * Checks SavedKeyRanges.OutOfRange, which lists the stored integers that lie outside their key's
 * range, each with its range and the value seen. One test stores a single value at a time; the
 * others cover an empty store and a mixed one.
 */
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>The ranges of the integer keys: both ends in, one past either end out, absent keys never out.</summary>
public class SavedKeyRangesTests
{
    /// <summary>
    /// Rows sit on or just past a bound where they can: Level accepts 1 and 8 but not 0 and 9.
    /// Lower bounds differ between keys, as UnlockedLevel accepts 0 where Level does not.
    /// </summary>
    public static TheoryData<string, int, bool> Values => new()
    {
        { "Level", 1, true },
        { "Level", 8, true },
        { "Level", 0, false },
        { "Level", 9, false },
        { "Terrorist_Mode_Level", 0, true },
        { "Terrorist_Mode_Level", 4, true },
        { "Terrorist_Mode_Level", -1, false },
        { "Terrorist_Mode_Level", 5, false },
        { "Selected_Mode", 1, true },
        { "Selected_Mode", 2, true },
        { "Selected_Mode", 0, false },
        { "Selected_Mode", 3, false },
        { "UnlockedLevel", 0, true },
        { "UnlockedLevel", 8, true },
        { "UnlockedLevel", 9, false },
        { "TerroristUnlockedLevel", 4, true },
        { "TerroristUnlockedLevel", 5, false },
        { "UnlockTruck", 0, true },
        { "UnlockTruck", 5, true },
        { "UnlockTruck", 6, false },
        { "SelectedTruck", -1, false },
        { "SelectedTruck", 6, false },
        { "LockTruck1", 1, true },
        { "LockTruck6", 2, false },
        { "LockTruck3", -1, false },
        { "_Coins_", 0, true },
        { "_Coins_", int.MaxValue, true },
        { "_Coins_", -1, false },
        { "PlayerAge", 0, false },
        { "PlayerAge", 18, true },
        { "SelectedCountry", -1, false },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AStoredValue_IsOutOfRangeOnlyPastEitherEnd(string key, int value, bool inRange)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(key, value);

        var found = SavedKeyRanges.OutOfRange(store).ToList();

        if (inRange)
        {
            Assert.Empty(found);
        }
        else
        {
            // Single also fails if any second key is reported along with the bad one.
            var (range, seen) = Assert.Single(found);
            Assert.Equal((key, value), (range.Key, seen));
        }
    }

    /// <summary>
    /// An absent key must not be read as 0, or Level, Selected_Mode and PlayerAge would be
    /// reported, since 0 is out of range for them.
    /// </summary>
    [Fact]
    public void AnEmptyStore_HasNothingOutOfRange() => Assert.Empty(SavedKeyRanges.OutOfRange(PreferenceStore.InMemory()));

    [Fact]
    public void SeveralBadKeys_AreAllListed_TextKeysAndGoodOnesAreNot()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt(SaveKeys.Level, 9);
        store.SetInt(SaveKeys.UnlockTruck, 3);
        store.SetInt(SaveKeys.Coins, -200);
        store.SetString(SaveKeys.Sound, "OFF");

        // The comparison is ordered, so Level must be listed before Coins. UnlockTruck at 3 lies
        // within 0 to 5, and Sound holds text, so neither appears.
        Assert.Equal(
            [(SaveKeys.Level, 9), (SaveKeys.Coins, -200)],
            SavedKeyRanges.OutOfRange(store).Select(f => (f.Range.Key, f.Value)));
    }
}
