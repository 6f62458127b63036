/*
 * Follows a caption as it is typed into a label and compares the label with the first characters
 * of the text. Typewriter builds the label and component; enabling starts the typing, which puts
 * up one character at once and one more after each typing step of game time. Enabling again or
 * StartTyping begins afresh, and ShowFullText ends the typing with the whole caption. The tests
 * drive this by stepping the host, 60 frames a second.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A caption types itself out on game time, from the start on every enabling, and can be shown whole at once.</summary>
public sealed class TypewriterEffectTests
{
    private const string Caption = "Fire on Dock Street!";

    /// <summary>
    /// The count is 1 + seconds / 0.05, up to the caption's 20 characters: 0.5 s gives 11. The last
    /// one comes at 0.95 s, and a frame earlier there are 19.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.05, 2)]
    [InlineData(0.5, 11)]
    [InlineData(0.95 - (1.0 / 60.0), 19)]
    [InlineData(0.95, 20)]
    [InlineData(5.0, 20)]
    public void ACharacterComesEveryTypingStep_FirstAtOnce(double seconds, int shown)
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption);

        host.StepSeconds(seconds);

        Assert.Equal(Caption[..shown], typewriter.uiText.text);
    }

    /// <summary>
    /// With a step of 0.2 s, 1 s shows 1 + 5 = 6 characters. In slow motion 1 s is 0.25 s of game
    /// time and shows 2, and it takes 4 s to reach 6.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, 6)]
    [InlineData(false, 2.0, 11)]
    [InlineData(true, 1.0, 2)]
    [InlineData(true, 4.0, 6)]
    public void SlowMotion_TypesAtAQuarterOfTheSpeed(bool slowmo, double seconds, int shown)
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption, typingSpeed: 0.2f);
        var toggler = new GameObject("Slow motion").AddComponent<SlowmoToggler>();

        toggler.Slowmo(slowmo);
        host.StepSeconds(seconds);

        Assert.Equal(Caption[..shown], typewriter.uiText.text);
    }

    [Fact]
    public void EnabledAgainMidCaption_ItStartsOverFromAnEmptyLabel()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption);
        host.StepSeconds(0.5);

        typewriter.enabled = false;
        typewriter.enabled = true;
        Assert.Equal("F", typewriter.uiText.text);

        host.StepSeconds(0.5);
        // Eleven is what a single typing gives in half a second; had the first one lived on, both
        // would be adding characters.
        Assert.Equal(Caption[..11], typewriter.uiText.text);
        host.StepSeconds(1);
        Assert.Equal(Caption, typewriter.uiText.text);
    }

    [Fact]
    public void DisabledOnly_ItTypesOn_ButWithItsObjectInactive_ItStops()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption);
        host.StepSeconds(0.2);

        typewriter.enabled = false;
        host.StepSeconds(0.1);
        // Five characters stood at 0.2 s, and two more came while the component was disabled. Only
        // the inactive object ends the typing.
        Assert.Equal(Caption[..7], typewriter.uiText.text);

        typewriter.gameObject.SetActive(false);
        host.StepSeconds(0.5);
        Assert.Equal(Caption[..7], typewriter.uiText.text);
    }

    [Fact]
    public void ShowFullText_DuringTyping_ShowsItAllAndNothingIsAppendedAfter()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption);
        host.StepSeconds(0.3);

        typewriter.ShowFullText();
        Assert.Equal(Caption, typewriter.uiText.text);

        // Longer than the 0.65 s the typing still had to run, so a leftover would have added to
        // the full text by now.
        host.StepSeconds(2);
        Assert.Equal(Caption, typewriter.uiText.text);
    }

    [Fact]
    public void ShowFullText_BeforeAnyTyping_SetsTheLabel()
    {
        using var host = new HeadlessHost();
        // Disabled during the build, so no typing has cleared the label, and ShowFullText must
        // work without being enabled.
        var typewriter = Typewriter(host, Caption, enabled: false);
        Assert.Equal("old", typewriter.uiText.text);

        typewriter.ShowFullText();

        Assert.Equal(Caption, typewriter.uiText.text);
    }

    [Fact]
    public void StartTyping_TakesTheCaptionAsItIsThen_AndDropsTheTypingUnderWay()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, Caption);
        host.StepSeconds(0.2);

        // A change of caption mid-way leaves the typing under way alone.
        typewriter.fullText = "Hurry";
        host.StepSeconds(0.1);
        Assert.Equal(Caption[..7], typewriter.uiText.text);

        typewriter.StartTyping();
        host.StepSeconds(1);
        Assert.Equal("Hurry", typewriter.uiText.text);
    }

    [Fact]
    public void EachCharacterIsAppendedToWhatTheLabelHoldsNow()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, "abc");
        // Only the "a" is up at this point; "b" is due at 0.05 s and "c" at 0.1 s, so the next
        // wait, to about 0.07 s, brings just the "b".
        host.StepSeconds(0.02);

        typewriter.uiText.text = ">";
        host.StepSeconds(0.05);

        Assert.Equal(">b", typewriter.uiText.text);
    }

    [Fact]
    public void AnEmptyCaption_LeavesTheLabelEmpty()
    {
        using var host = new HeadlessHost();
        var typewriter = Typewriter(host, string.Empty);

        host.StepSeconds(0.5);

        // The fixture's label starts as "old", so an empty one shows that it is cleared even when
        // there is nothing to type.
        Assert.Equal(string.Empty, typewriter.uiText.text);
    }

    [Fact]
    public void WithoutALabel_TheTypingEndsWithAnError()
    {
        using var host = new HeadlessHost();
        host.ExpectError("TypewriterEffect");
        // The label is left unset, so the typing fails with a null reference when it first writes.
        host.BuildScene(_ => new GameObject("Caption").AddComponent<TypewriterEffect>().fullText = Caption);

        host.StepSeconds(0.5);

        Assert.Contains(host.Errors, e => e.Message.Contains("NullReferenceException", StringComparison.Ordinal));
    }

    private static TypewriterEffect Typewriter(HeadlessHost host, string caption, float typingSpeed = 0.05f, bool enabled = true)
    {
        TypewriterEffect typewriter = null!;
        host.BuildScene(_ =>
        {
            var label = new GameObject("Caption").AddComponent<Text>();
            label.text = "old";
            // The component has no label or caption yet at this point; they are filled in before
            // the build ends, and the typing that enabling starts relies on them.
            typewriter = label.gameObject.AddComponent<TypewriterEffect>();
            typewriter.uiText = label;
            typewriter.fullText = caption;
            typewriter.typingSpeed = typingSpeed;
            typewriter.enabled = enabled;
        });
        return typewriter;
    }
}
