using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The keys page over the mission's settings: a row's button waits for a key, a taken key swaps, the menus' keys are refused, and Reset puts all back.</summary>
public class KeysPageTests
{
    private const string Settings = "Settings Panel/Box/";
    private const string Box = "Keys Panel/Box/";

    [Fact]
    public void ARowTakesTheNextKey_ATakenKeySwaps_AndResetPutsThemBack()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
        Assert.True(ui.Click(Settings + "Keys Button"));
        ui.Host.Step();
        var page = MenuHost.Object(UiHost.PathOf("Keys Panel")).GetComponent<KeysOptions>()!;

        Assert.True(ui.Click(Box + "Hose Row/Hose Button"));
        Assert.Equal(KeysOptions.Waiting, KeyText(page, "Hose"));
        ui.Host.PressKey(Key.I);
        Assert.Equal(("Hose=I", "I"), (Prefs.GetString(SaveKeys.KeyBindings), KeyText(page, "Hose")));

        // I is the hose's now: given to the water, the hose takes the water's F.
        Assert.True(ui.Click(Box + "Water Row/Water Button"));
        ui.Host.PressKey(Key.I);
        Assert.Equal(("Hose=F;Water=I", "F", "I"), (Prefs.GetString(SaveKeys.KeyBindings), KeyText(page, "Hose"), KeyText(page, "Water")));
        Assert.Contains("Take the hose takes F", page.hint.text, StringComparison.Ordinal);

        // The menus' keys are refused, and the row goes on waiting.
        Assert.True(ui.Click(Box + "Siren Row/Siren Button"));
        ui.Host.PressKey(Key.Tab);
        Assert.Equal(KeysOptions.Waiting, KeyText(page, "Siren"));
        ui.Host.PressKey(Key.K);
        Assert.Equal("Hose=F;Water=I;Siren=K".Split(';').Order(), Prefs.GetString(SaveKeys.KeyBindings).Split(';').Order());

        Assert.True(ui.Click(Box + "Reset Button"));
        Assert.Equal(SavedKeyBindings.Format(SavedKeyBindings.Parse(string.Empty)!), Prefs.GetString(SaveKeys.KeyBindings));
        Assert.Equal(["E", "F", "H"], new[] { KeyText(page, "Hose"), KeyText(page, "Water"), KeyText(page, "Siren") });
    }

    private static string KeyText(KeysOptions page, string name)
    {
        var row = RebindableKey.All.ToList().FindIndex(k => k.Name == name);
        return page.keyTexts[row].text;
    }
}
