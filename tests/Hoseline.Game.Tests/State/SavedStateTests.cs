/*
 * Checks the values SavedState derives from the saved keys: mode, level index, analytics text and
 * truck key. Each test that reads saved values starts a HeadlessHost first, writes through Prefs,
 * then reads SavedState, which must follow the store as it stands at that moment. The truck key is
 * computed from its index alone and needs no host.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>The shared readings of the saved state: the mode, the mission's index and texts for analytics, the trucks' keys.</summary>
public class SavedStateTests
{
    [Fact]
    public void EmptyStore_MeansCareerMode()
    {
        using var host = new HeadlessHost();

        Assert.Equal(GameMode.Career, SavedState.SelectedMode);
        Assert.False(SavedState.IsTerroristMode);
        Assert.Equal(SavedState.CareerLevelPrefix, SavedState.LevelPrefix);
    }

    // mode: 0 leaves "Selected_Mode" absent.
    [Theory]
    [InlineData(0, 3, 4, "_Started", "Carrer_mode_level_2_Started")]
    [InlineData(1, 1, 4, "_Complete", "Carrer_mode_level_0_Complete")]
    [InlineData(1, 8, 0, "_Failed", "Carrer_mode_level_7_Failed")]
    [InlineData(2, 5, 0, "_Started", "Terrorist_mode_level_0_Started")]
    [InlineData(2, 1, 4, "_Complete", "Terrorist_mode_level_4_Complete")]
    public void ProgressionText_CountsTheMissionFromZeroInBothModes(int mode, int level, int terroristLevel, string suffix, string expected)
    {
        using var host = new HeadlessHost();
        // Mode 0 is never written, so its row proves that an absent key gives the career text.
        if (mode != 0)
        {
            Prefs.SetInt(SaveKeys.SelectedMode, mode);
        }

        Prefs.SetInt(SaveKeys.Level, level);
        Prefs.SetInt(SaveKeys.TerroristModeLevel, terroristLevel);

        // Career saves its level from 1 and the text takes one off, so Level 3 gives 2. The other
        // mode saves from 0 and is used as it is, so 4 stays 4. The level of the mode not chosen
        // is ignored.
        Assert.Equal(expected, SavedState.ProgressionText(suffix));
    }

    [Fact]
    public void Readings_SeeAWriteMadeInBetween()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(SaveKeys.Level, 2);
        Assert.Equal(1, SavedState.LevelIndex);

        Prefs.SetInt(SaveKeys.Level, 6);
        Prefs.SetInt(SaveKeys.SelectedMode, GameMode.Terrorist);
        Prefs.SetInt(SaveKeys.TerroristModeLevel, 3);

        Assert.True(SavedState.IsTerroristMode);
        // Career would give 5 from Level 6; 3 shows that the newly written mode now picks the
        // other key.
        Assert.Equal(3, SavedState.LevelIndex);
        Assert.Equal("Terrorist_mode_level_3_Failed", SavedState.ProgressionText("_Failed"));
    }

    [Theory]
    [InlineData(0, "LockTruck1")]
    [InlineData(1, "LockTruck2")]
    [InlineData(2, "LockTruck3")]
    [InlineData(3, "LockTruck4")]
    [InlineData(4, "LockTruck5")]
    [InlineData(5, "LockTruck6")]
    public void TruckOwnershipKey_BelongsToTheIndexBelowItsNumber(int truckIndex, string key) =>
        Assert.Equal(key, SavedState.TruckOwnershipKey(truckIndex));

    /// <summary>
    /// The indexes just outside 0 to 5. Assert.Throws accepts the exact exception type only, so an
    /// ArgumentOutOfRangeException would fail.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void TruckOwnershipKey_OutsideTheSixTrucks_Fails(int truckIndex) =>
        Assert.Throws<IndexOutOfRangeException>(() => SavedState.TruckOwnershipKey(truckIndex));
}
