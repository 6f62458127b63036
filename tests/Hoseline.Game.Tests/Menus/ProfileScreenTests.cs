/*
 * Drives the CharacterProfile screen in a headless host and checks what it suggests, refuses,
 * saves, logs and shows as ads. Saved values are put into Prefs through the fixture's start
 * callback, because the screen reads them when it starts. Make then runs Wire on the still
 * inactive object, activates it and steps one frame, so the screen has started by the time a test
 * sees it. From there the tests type into the fields and press the buttons directly, then compare
 * labels, Prefs, log lines and the store's write count with what they expect.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Menus;

public class ProfileScreenTests
{
    /// <summary>
    /// Wire hands these two strings to the screen as its sprites, so a test can tell the picked
    /// gender button from the other. A button that has not been highlighted or reset yet has a null
    /// sprite instead.
    /// </summary>
    private const string Chosen = "gender-chosen";
    private const string Plain = "gender-plain";
    /// <summary>
    /// Compared word for word with both the error log and the refusal label, so a change of wording
    /// in the screen must be made here too.
    /// </summary>
    private const string AgeError = "Invalid age entered. Please enter a positive number.";
    private const string NameError = "Name cannot be empty.";

    /// <summary>
    /// The pool a suggested name must come from; the first-start test fails on a name outside it.
    /// </summary>
    private static readonly string[] Names = ["Alex42", "Jordan29", "Taylor55", "Chris101", "Sam2", "Jordan232", "Casey456", "Jamie66", "Morgan765"];

    /// <summary>
    /// Each row is name, age text and the one expected error. 99999999999 is a number but exceeds
    /// the int maximum of 2147483647, so it is refused like "abc". The last row has both fields
    /// wrong and expects the age error, which pins the order: age is checked before name.
    /// </summary>
    public static TheoryData<string, string, string> RefusedEntries => new()
    {
        { "Sam", "0", AgeError },
        { "Sam", "-5", AgeError },
        { "Sam", "abc", AgeError },
        { "Sam", "99999999999", AgeError },
        { "", "25", NameError },
        { "", "abc", AgeError },
    };

    [Theory]
    [MemberData(nameof(RefusedEntries))]
    public void Next_WithBadInput_LogsOnlyTheFirstError_AndSavesNothing(string name, string age, string error)
    {
        using var menus = MenuFixture.Start();
        // Both messages are announced because the row decides which one comes; the exact list
        // comparison further down proves that just one was logged.
        menus.Host.ExpectError(AgeError);
        menus.Host.ExpectError(NameError);
        var screen = menus.Make<CharacterProfile>(Wire);
        // Taken after the screen has started, so writes made while the host and the screen came up
        // do not count.
        var writes = menus.Medium.WriteCount;

        screen.nameInputField.text = name;
        screen.ageInputField.text = age;
        // The press itself succeeds even though the entry is refused; the refusal shows in the
        // log, the label and the unchanged store.
        Assert.True(screen.nextButton.Press());

        Assert.Equal([error], menus.LogLines(LogLevel.Error));
        Assert.Equal(error, screen.refusalLabel.text);
        // HasKey looks at the values held in Prefs and the write count at the medium below it, so
        // together they rule out both a value set but not flushed and a flush.
        Assert.False(Prefs.HasKey(SaveKeys.PlayerName));
        Assert.False(Prefs.HasKey(SaveKeys.PlayerAge));
        Assert.Equal(writes, menus.Medium.WriteCount);
        Assert.True(screen.gameObject.activeSelf);
        Assert.False(screen.nextScreen.activeSelf);
    }

    /// <summary>
    /// Corrects one field at a time: with both wrong the age is reported, with the age mended the
    /// name is, and with both right the label must be emptied rather than keep the old message.
    /// </summary>
    [Fact]
    public void Next_AfterARefusal_ShowsOnlyTheRefusalOfWhatIsStillWrong_AndNoneOnceAccepted()
    {
        using var menus = MenuFixture.Start();
        menus.Host.ExpectError(AgeError);
        menus.Host.ExpectError(NameError);
        var screen = menus.Make<CharacterProfile>(Wire);

        screen.nameInputField.text = string.Empty;
        screen.ageInputField.text = "x";
        screen.nextButton.Press();
        Assert.Equal(AgeError, screen.refusalLabel.text);

        screen.ageInputField.text = "30";
        screen.nextButton.Press();
        Assert.Equal(NameError, screen.refusalLabel.text);

        screen.nameInputField.text = "Robin";
        screen.nextButton.Press();
        Assert.Equal(string.Empty, screen.refusalLabel.text);
        Assert.Equal("Robin", Prefs.GetString(SaveKeys.PlayerName));
    }

    [Fact]
    public void Next_WithAnAgeInSpaces_SavesTheThreeKeysInOrder_FlushesAtOnce_AndMovesOn()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<CharacterProfile>(Wire);
        var writes = menus.Medium.WriteCount;

        // Two spaces are not an empty name, so they are accepted and stored untrimmed, while " 25
        // " is parsed to the number 25. No gender button is pressed, so NotSelected is what gets
        // saved.
        screen.nameInputField.text = "  ";
        screen.ageInputField.text = " 25 ";
        Assert.True(screen.nextButton.Press());

        // Three keys cost one write, and it has happened before the host steps another frame, so
        // the flush does not wait for the frame's end.
        Assert.Equal(writes + 1, menus.Medium.WriteCount);
        Assert.Equal("  ", Prefs.GetString(SaveKeys.PlayerName));
        Assert.Equal(25, Prefs.GetInt(SaveKeys.PlayerAge));
        Assert.Equal(SavedTexts.NotSelected, Prefs.GetString(SaveKeys.PlayerGender));
        // The order of the keys is read from their positions in the stored JSON. A missing key
        // would give -1 and pass as the earlier one, but the value checks above rule that out.
        var json = menus.Medium.Json!;
        Assert.True(json.IndexOf("PlayerName", StringComparison.Ordinal) < json.IndexOf("PlayerAge", StringComparison.Ordinal));
        Assert.True(json.IndexOf("PlayerAge", StringComparison.Ordinal) < json.IndexOf("PlayerGender", StringComparison.Ordinal));

        var info = menus.LogLines(LogLevel.Info);
        // Info lines logged before the save, such as the suggestion, are skipped; the five from
        // here on must match in order.
        var saved = info.IndexOf("Profile Saved!");
        Assert.Equal(["Profile Saved!", "Name: [hidden]", "Age: [hidden]", "Gender: [hidden]", "Proceeding to the next screen..."], info.Skip(saved).Take(5));
        Assert.False(screen.gameObject.activeSelf);
        Assert.True(screen.nextScreen.activeSelf);
    }

    /// <summary>
    /// Next is never pressed, so nothing is saved and each of the 120 rounds is a first start
    /// again. The host's seed is fixed, so the draws are the same on every run and the coverage
    /// checks below cannot fail by chance.
    /// </summary>
    [Fact]
    public void FirstStarts_SuggestOneOfTheNineNames_AndAnAgeFrom18To29()
    {
        using var menus = MenuFixture.Start();
        var names = new HashSet<string>();
        var ages = new HashSet<int>();
        for (var i = 0; i < 120; i++)
        {
            var screen = menus.Make<CharacterProfile>(Wire);
            names.Add(screen.nameInputField.text);
            ages.Add(int.Parse(screen.ageInputField.text, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal("Generated Name: [hidden], Age: [hidden]", menus.LogLines(LogLevel.Info)[^1]);
            // With no saved gender the screen leaves the button images alone, so the sprite is
            // still null rather than Plain.
            Assert.Null(screen.maleButton.targetGraphic!.sprite);
        }

        // Assert.Subset takes the allowed set first: each name seen must be one of the nine, and
        // the next check lets at most one of them stay undrawn.
        Assert.Subset(Names.ToHashSet(), names);
        Assert.True(names.Count >= 8);
        // Range(18, 12) runs from 18 to 29. The sets must be equal, so all twelve ages have to
        // turn up and none outside them.
        Assert.Equal(Enumerable.Range(18, 12).ToHashSet(), ages);
    }

    [Fact]
    public void TestHosts_WhoseSeedIsFixed_AreOfferedTheSameProfile_AndAnotherSeedChangesIt()
    {
        (string, string) Offered(int? seed)
        {
            // Each call opens and disposes a host of its own, so a second offer cannot carry on
            // from the first one's random sequence. A null seed means the headless host's fixed
            // one.
            using var menus = MenuFixture.Start(seed: seed);
            var screen = menus.Make<CharacterProfile>(Wire);
            return (screen.nameInputField.text, screen.ageInputField.text);
        }

        var first = Offered(null);
        Assert.Equal(first, Offered(null));
        // One differing seed out of four is enough, since nine names and twelve ages give just 108
        // profiles and two seeds may happen to agree.
        Assert.Contains(Enumerable.Range(1, 4), seed => Offered(seed) != first);
    }

    /// <summary>
    /// The list is compared in order, so swapping two of the ad calls in the screen fails this test
    /// as much as dropping one.
    /// </summary>
    [Fact]
    public void FirstStart_ShowsTheBanners_AndTheMrec()
    {
        using var menus = MenuFixture.Start();
        var calls = menus.AdCallsDuring(() => menus.Make<CharacterProfile>(Wire));
        Assert.Equal(["ShowAdView house-banner-1", "ShowAdView house-mrec", "ShowAdView house-banner-2"], calls);
    }

    [Fact]
    public void ACompleteSavedProfile_HidesTheScreenAtStart_WithoutAdsOrASuggestion()
    {
        // All three keys must be present for the profile to count as complete; the callback sets
        // them before the screen is made, which is when it looks.
        using var menus = MenuFixture.Start(() =>
        {
            Prefs.SetString(SaveKeys.PlayerName, "Robin");
            Prefs.SetInt(SaveKeys.PlayerAge, 40);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Female);
        });

        CharacterProfile screen = null!;
        // The screen is made inside the recorded action because its ad calls would come during its
        // start; made earlier, they would be missed.
        var calls = menus.AdCallsDuring(() => screen = menus.Make<CharacterProfile>(Wire));

        Assert.Empty(calls);
        Assert.False(screen.gameObject.activeSelf);
        // The screen hides itself but does not open the next one, and the name field stays empty:
        // neither "Robin" nor a suggestion is filled in.
        Assert.False(screen.nextScreen.activeSelf);
        Assert.Equal(string.Empty, screen.nameInputField.text);
        Assert.DoesNotContain(menus.LogLines(LogLevel.Info), l => l.StartsWith("Generated Name", StringComparison.Ordinal));
    }

    [Fact]
    public void SavedValuesOfAnIncompleteProfile_ReplaceTheSuggestion()
    {
        // The age is left out, which makes the profile incomplete. The screen therefore still
        // suggests one from 18 to 29, while the saved name and gender take the place of the
        // suggestion.
        using var menus = MenuFixture.Start(() =>
        {
            Prefs.SetString(SaveKeys.PlayerName, "Robin");
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Female);
        });

        var screen = menus.Make<CharacterProfile>(Wire);

        Assert.Equal("Robin", screen.nameInputField.text);
        Assert.InRange(int.Parse(screen.ageInputField.text, System.Globalization.CultureInfo.InvariantCulture), 18, 29);
        Assert.Equal(Chosen, screen.femaleButton.targetGraphic!.sprite);
        Assert.Equal(Plain, screen.maleButton.targetGraphic!.sprite);
    }

    /// <summary>
    /// Each press must set both images, the picked one to Chosen and the other to Plain. The last
    /// press wins, so Female is what Next saves.
    /// </summary>
    [Fact]
    public void GenderButtons_SwapTheImages_AndTheChoiceIsSaved()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<CharacterProfile>(Wire);

        screen.maleButton.Press();
        Assert.Equal((Chosen, Plain), (screen.maleButton.targetGraphic!.sprite, screen.femaleButton.targetGraphic!.sprite));
        screen.femaleButton.Press();
        Assert.Equal((Plain, Chosen), (screen.maleButton.targetGraphic!.sprite, screen.femaleButton.targetGraphic!.sprite));
        Assert.Equal(2, menus.LogLines(LogLevel.Info).Count(l => l == "Selected Gender: [hidden]"));

        screen.nextButton.Press();
        Assert.Equal(SavedTexts.Female, Prefs.GetString(SaveKeys.PlayerGender));
    }

    [Fact]
    public void AnUnknownSavedGender_HighlightsNeitherButton()
    {
        // NotSelected is what Next stores when no gender was picked. On loading it matches neither
        // button, so both sprites stay null, yet the selection line is still logged.
        using var menus = MenuFixture.Start(() => Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.NotSelected));
        var screen = menus.Make<CharacterProfile>(Wire);

        Assert.Null(screen.maleButton.targetGraphic!.sprite);
        Assert.Null(screen.femaleButton.targetGraphic!.sprite);
        Assert.Contains("Selected Gender: [hidden]", menus.LogLines(LogLevel.Info));
    }

    [Fact]
    public void TheLog_KeepsItsLines_ButNoneCarriesWhatTheProfileHolds()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<CharacterProfile>(Wire);
        var suggested = screen.nameInputField.text;

        screen.femaleButton.Press();
        screen.nameInputField.text = "Zephyrine";
        screen.ageInputField.text = "47";
        Assert.True(screen.nextButton.Press());

        // Starts at the suggestion, so lines from the host's own start are not searched for the
        // profile's values.
        var lines = menus.Host.Logs.Select(l => l.Message).SkipWhile(l => !l.StartsWith("Generated Name: ", StringComparison.Ordinal)).ToList();
        Assert.Equal("Generated Name: [hidden], Age: [hidden]", lines[0]);
        Assert.Equal(["Selected Gender: [hidden]", "Profile Saved!", "Name: [hidden]", "Age: [hidden]", "Gender: [hidden]", "Proceeding to the next screen..."], lines.Skip(lines.IndexOf("Selected Gender: [hidden]")));
        foreach (var value in new[] { suggested, "Zephyrine", "47", SavedTexts.Female })
        {
            Assert.DoesNotContain(lines, l => l.Contains(value, StringComparison.Ordinal));
        }

        // Proves that the hiding is confined to the log: the store holds the name as typed.
        Assert.Equal("Zephyrine", Prefs.GetString(SaveKeys.PlayerName));
    }

    /// <summary>
    /// Runs before the screen's start, which needs these references. The gender buttons carry an
    /// Image because the tests read the sprite through targetGraphic, and the next screen starts
    /// inactive so that its opening can be seen.
    /// </summary>
    private static void Wire(CharacterProfile screen)
    {
        screen.nameInputField = new GameObject("Name").AddComponent<InputField>();
        screen.ageInputField = new GameObject("Age").AddComponent<InputField>();
        screen.maleButton = MenuFixture.ImageButton("Male");
        screen.femaleButton = MenuFixture.ImageButton("Female");
        screen.selectedSprite = Chosen;
        screen.normalSprite = Plain;
        screen.nextButton = MenuFixture.ImageButton("Next");
        screen.nextScreen = MenuFixture.Thing("Country Screen", active: false);
        screen.refusalLabel = MenuFixture.Label("Refusal");
    }
}
