using Hoseline.Tests.Support;
using System.Text.Json;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>The built-in player started in the menus, as a new player or on saved progress: it keeps the profile it is offered and leaves the coins alone.</summary>
public class BuiltInPlayerMenuTests
{
    /// <summary>A complete profile hides the profile screen in the menu's first frame; the saved truck is not owned, so the garage shows Buy where the profile's Next was.</summary>
    private const string NotOwnedTruckShown = """{"_Coins_": 5100, "PlayerName": "Kim", "PlayerAge": 30, "PlayerGender": "Female", "SelectedCountry": 2, "SelectedCharacter": 1, "LockTruck1": 1, "LockTruck2": 1, "SelectedTruck": 2}""";

    /// <summary>
    /// Nine names to suggest: eight installs that were all offered the same one would happen by
    /// chance about twice in ten million runs.
    /// </summary>
    [Fact]
    public void FreshInstalls_AreOfferedDifferentNames()
    {
        var offered = new HashSet<string?>();
        for (var install = 0; install < 8; install++)
        {
            using var folder = new TempFolder();
            var result = InProcess.Run("--headless", "--scene", "MainMenu", "--autoplay", "--ads", "off", "--frames", "10", "--data-dir", folder.Path);

            Assert.Equal(0, result.ExitCode);
            var prefs = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;
            offered.Add(prefs.GetProperty("PlayerName").GetString());
        }

        Assert.True(offered.Count > 1, $"every install was offered {string.Join(", ", offered)}");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(240)]
    public void StartedInTheMenus_WithANotOwnedTruckShown_ItBuysNothing(int frames)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), NotOwnedTruckShown);

        var result = InProcess.Run("--headless", "--scene", "MainMenu", "--autoplay", "--ads", "off", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder.Path);

        Assert.Equal(0, result.ExitCode);
        var prefs = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json"))).RootElement;
        Assert.Equal(5100, prefs.GetProperty("_Coins_").GetInt32());
        Assert.False(prefs.TryGetProperty("LockTruck3", out var owned) && owned.GetInt32() == 1, "truck 2 was bought");
        Assert.Equal(2, prefs.GetProperty("SelectedTruck").GetInt32());
    }
}
