/*
 * Drives the country and character screens through their buttons and checks what the player sees,
 * what is saved and which ads are called. Each test starts a MenuFixture, which holds the host,
 * the save medium and the logs, then has Make build a screen with one of the Wire methods below.
 * Saved choices are handed to Start, so they are in place before the screen is made. Both screens
 * follow the same path: a tap highlights a choice, and Next either saves it and closes the screen
 * or refuses with an error.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Menus;

public class ChoiceScreenTests
{
    private const string CountryError = "No country selected. Please select a country.";
    private const string CharacterError = "No character selected. Please choose a character.";

    [Fact]
    public void Country_WithoutASavedChoice_HidesTheOverlay_AndRefusesToConfirm()
    {
        using var menus = MenuFixture.Start();
        menus.Host.ExpectError(CountryError);
        var screen = menus.Make<CountrySelection>(WireCountries);
        // Counted after the screen is made, so writes during start-up don't blur the check that a
        // refused press writes nothing.
        var writes = menus.Medium.WriteCount;

        Assert.False(screen.selectionOverlay.activeSelf);
        Assert.Equal(string.Empty, screen.refusalLabel.text);
        screen.nextButton.Press();

        Assert.Equal([CountryError], menus.LogLines(LogLevel.Error));
        Assert.Equal(CountryError, screen.refusalLabel.text);
        Assert.False(Prefs.HasKey(SaveKeys.SelectedCountry));
        Assert.Equal(writes, menus.Medium.WriteCount);
        // A refusal keeps the player here: the screen stays active until a choice has been made.
        Assert.True(screen.gameObject.activeSelf);

        // A country tapped answers the refusal.
        screen.countryButtons[1].Press();
        Assert.Equal(string.Empty, screen.refusalLabel.text);
    }

    [Fact]
    public void Country_Tapped_PutsTheOverlayOnTheButtonsOrigin_AndConfirmingSavesIt()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<CountrySelection>(WireCountries);

        screen.countryButtons[2].Press();
        Assert.Same(screen.countryButtons[2].transform, screen.selectionOverlay.transform.parent);
        // The overlay was wired at (-7, 3, 1) and this button at (300, 40, 0), so a local position
        // of zero shows that the overlay was moved on to the button and not merely given a new
        // parent.
        Assert.Equal(Vector3.Zero, screen.selectionOverlay.transform.localPosition);
        Assert.True(screen.selectionOverlay.activeSelf);
        Assert.Equal("Selected Country Index: [hidden]", menus.LogLines(LogLevel.Info)[^1]);

        // Taken after the tap and before Next, so the one extra write expected below belongs to
        // the confirmation alone.
        var writes = menus.Medium.WriteCount;
        var calls = menus.AdCallsDuring(() => screen.nextButton.Press());

        Assert.Equal(2, Prefs.GetInt(SaveKeys.SelectedCountry));
        Assert.Equal(writes + 1, menus.Medium.WriteCount);
        Assert.Equal(["HideAdView house-mrec"], calls);
        Assert.False(screen.gameObject.activeSelf);
        var info = menus.LogLines(LogLevel.Info);
        // Other lines may come before these, so the check starts at the saved line and takes two:
        // this proves that they follow each other directly and in this order.
        Assert.Equal(["Country [hidden] saved!", "Proceeding to the next screen..."], info.Skip(info.IndexOf("Country [hidden] saved!")).Take(2));
    }

    [Fact]
    public void Country_SavedChoice_IsHighlightedAtStart()
    {
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.SelectedCountry, 1));
        var screen = menus.Make<CountrySelection>(WireCountries);

        Assert.Same(screen.countryButtons[1].transform, screen.selectionOverlay.transform.parent);
        Assert.Equal(Vector3.Zero, screen.selectionOverlay.transform.localPosition);
        Assert.True(screen.selectionOverlay.activeSelf);
    }

    [Fact]
    public void Character_Tapped_ShowsOnlyItsChosenImage_AndConfirmingSavesIt_ThenAnInterstitial()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<CharacterSelection>(WireCharacters);
        // With nothing saved the screen leaves the images untouched. The plain sprites are only
        // given out with the first choice, which sets all three buttons at once.
        Assert.All(screen.characterButtonsData, d => Assert.Null(d.button.targetGraphic!.sprite));

        screen.characterButtonsData[1].button.Press();
        Assert.Equal(["plain 0", "chosen 1", "plain 2"], Sprites(screen));

        var writes = menus.Medium.WriteCount;
        var calls = menus.AdCallsDuring(() => screen.nextButton.Press());

        Assert.Equal(1, Prefs.GetInt(SaveKeys.SelectedCharacter));
        Assert.Equal(writes + 1, menus.Medium.WriteCount);
        // The ad calls are recorded around the Next press only, so the interstitial is tied to
        // confirming and not to the tap before it.
        Assert.Equal(["Show house-interstitial"], calls);
        Assert.False(screen.gameObject.activeSelf);
        Assert.True(screen.nextScreen.activeSelf);
        var info = menus.LogLines(LogLevel.Info);
        Assert.Equal(["Selected Character Index: [hidden]", "Character [hidden] saved!", "Proceeding to the game or next scene..."], info.Skip(info.IndexOf("Selected Character Index: [hidden]")).Take(3));
    }

    [Fact]
    public void Character_WithoutAChoice_RefusesToConfirm()
    {
        using var menus = MenuFixture.Start();
        menus.Host.ExpectError(CharacterError);
        var screen = menus.Make<CharacterSelection>(WireCharacters);

        var calls = menus.AdCallsDuring(() => screen.nextButton.Press());

        Assert.Equal([CharacterError], menus.LogLines(LogLevel.Error));
        Assert.Equal(CharacterError, screen.refusalLabel.text);
        // The refusal comes before the ad: a press without a choice must not cost the player an
        // interstitial.
        Assert.Empty(calls);
        Assert.False(Prefs.HasKey(SaveKeys.SelectedCharacter));
        Assert.True(screen.gameObject.activeSelf);
        Assert.False(screen.nextScreen.activeSelf);

        screen.characterButtonsData[2].button.Press();
        Assert.Equal(string.Empty, screen.refusalLabel.text);
    }

    /// <summary>
    /// There are three buttons, 0 to 2. A saved 2 highlights the last one, while 7 matches none,
    /// yet still gives every button its plain sprite instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "plain 0", "plain 1", "chosen 2" })]
    [InlineData(7, new[] { "plain 0", "plain 1", "plain 2" })]
    public void Character_SavedChoice_IsRestoredAtStart_AndOneOutOfRangeHighlightsNothing(int saved, string[] expected)
    {
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.SelectedCharacter, saved));
        var screen = menus.Make<CharacterSelection>(WireCharacters);

        Assert.Equal(expected, Sprites(screen));
        screen.nextButton.Press();
        // Next must not alter the stored number, not even the 7 that no button stands for.
        Assert.Equal(saved, Prefs.GetInt(SaveKeys.SelectedCharacter));
    }

    /// <summary>
    /// Reads the sprites in button order, so one comparison shows both the chosen image and that
    /// the others went back to plain.
    /// </summary>
    private static List<string?> Sprites(CharacterSelection screen) => screen.characterButtonsData.Select(d => d.button.targetGraphic!.sprite).ToList();

    private static void WireCountries(CountrySelection screen)
    {
        for (var i = 0; i < 3; i++)
        {
            var button = MenuFixture.ImageButton("Country " + i);
            // The buttons stand at x = 100, 200 and 300, all apart from the overlay's starting
            // place, so an overlay that was never moved can't pass for a placed one.
            button.transform.position = new Vector3(100f * (i + 1), 40f, 0f);
            screen.countryButtons.Add(button);
        }

        screen.selectionOverlay = MenuFixture.Thing("Overlay");
        screen.selectionOverlay.transform.position = new Vector3(-7f, 3f, 1f);
        screen.nextButton = MenuFixture.ImageButton("Next");
        screen.refusalLabel = MenuFixture.Label("Refusal");
    }

    private static void WireCharacters(CharacterSelection screen)
    {
        for (var i = 0; i < 3; i++)
        {
            screen.characterButtonsData.Add(new CharacterButtonData
            {
                button = MenuFixture.ImageButton("Character " + i),
                normalSprite = "plain " + i,
                selectedSprite = "chosen " + i,
            });
        }

        screen.nextButton = MenuFixture.ImageButton("Next");
        // Starts hidden, so finding it active after Next shows that the screen opened it.
        screen.nextScreen = MenuFixture.Thing("Next Screen", active: false);
        screen.refusalLabel = MenuFixture.Label("Refusal");
    }
}
