/*
 * Presses the siren button once from each combination of siren flag and sound state, and derives
 * the expected flag, lights, picture and sound from that starting state.
 */
using Hoseline.Game.Mission;
namespace Hoseline.Game.Tests.Mission;

/// <summary>The siren button switches the lights (the truck's child 6), the sound and the button's picture, and never restarts a sound already playing.</summary>
public class SirenButtonTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Siren_Toggles_LightsSoundAndPicture(bool sirenWasOn, bool soundWasPlaying)
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        var game = mission.Game;
        var lights = game.truck.transform.GetChild(TruckChildren.SirenLights).gameObject;
        game.isSirenOn = sirenWasOn;
        lights.SetActive(sirenWasOn);
        if (soundWasPlaying)
        {
            game.TruckSiren.Play();
            mission.Host.Step(30);
        }

        // Two different names, so that the check can tell the pictures apart.
        game.SirenOn = "siren";
        game.SirenOff = "siren_off";
        var plays = game.TruckSiren.playCount;

        game.SirenBtn();

        Assert.Equal(!sirenWasOn, game.isSirenOn);
        Assert.Equal(!sirenWasOn, lights.activeSelf);
        // The picture is the opposite of the new state: switching on shows SirenOff, switching off
        // shows SirenOn.
        Assert.Equal(sirenWasOn ? game.SirenOn : game.SirenOff, game.sirenImage.sprite);
        Assert.Equal(!sirenWasOn, game.TruckSiren.isPlaying);
        // Only a silent siren being switched on adds a play; a sound already running carries on
        // uncounted.
        Assert.Equal(plays + (sirenWasOn || soundWasPlaying ? 0 : 1), game.TruckSiren.playCount);
    }
}
