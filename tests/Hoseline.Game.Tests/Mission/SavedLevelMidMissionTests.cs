using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Storage;
using Hoseline.Engine.Timing;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// The mission played is the one set up. The saved level may change while it runs, as the
/// results screen's next level writes it 1.7 s before the scene reloads; the turning sky, the
/// ladder's test and the marker hidden on parking stay those of the level that was set up.
/// </summary>
public class SavedLevelMidMissionTests
{
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 6, true)]
    public void TheSky_TurnsOnlyInTheStormLevelThatWasSetUp(int setUp, int savedLater, bool turns)
    {
        using var mission = MissionHost.Career(setUp);
        Prefs.SetInt(SaveKeys.Level, savedLater);

        mission.Host.StepSeconds(1);

        Assert.Equal(turns, Sky.material.HasProperty(SkyMaterial.Rotation));
        if (turns)
        {
            Assert.Equal(Time.time, Sky.material.GetFloat(SkyMaterial.Rotation));
        }
    }

    [Fact]
    public void TheLadderLevel_StillShowsTheLadderAtItsFourthFire_WhenTheSavedIndexMovesOn()
    {
        using var mission = MissionHost.Terrorist(0);
        var game = mission.Game;
        mission.Drive();
        mission.WalkOnFoot();
        Prefs.SetInt(SaveKeys.TerroristModeLevel, 1);

        mission.Jet.fireCount = game.totalFireCount;
        mission.Host.StepSeconds(2.1);

        Assert.True(game.ladder.activeSelf);
        Assert.True(game.timeON);
        Assert.False(game.gameOverPanel.activeSelf);
    }

    [Fact]
    public void Parking_HidesTheMarkerOfTheLevelThatWasSetUp()
    {
        using var lot = ParkingLot.Career(3);
        var game = lot.Game;
        game.lvl3_GoToPumpParticle.SetActive(true);
        game.lvl4_GoToHouseParticle.SetActive(true);
        Prefs.SetInt(SaveKeys.Level, 4);

        lot.Park();

        Assert.False(game.lvl3_GoToPumpParticle.activeSelf);
        Assert.True(game.lvl4_GoToHouseParticle.activeSelf);
    }
}
