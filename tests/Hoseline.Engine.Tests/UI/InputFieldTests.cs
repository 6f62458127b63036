/*
 * Checks the text input field: focus, caret movement, filtering of characters, change and
 * end-of-edit events, and the linked text and placeholder. Field creates a field whose events are
 * recorded in two lists, and Play turns a short script into typed text and key presses, running
 * the host's frames as it goes. Input reaches a field only while it is focused, so tests click it
 * or call ActivateInputField first. Several tests then compare the recorded events as well as the
 * text, because an event raised twice or left out is also a failure.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public partial class InputFieldTests
{
    /// <summary>
    /// Both lists are shared by all fields that Field makes in one test, so entries from two fields
    /// land in the same list in the order they occur.
    /// </summary>
    private readonly List<string> _changes = [];
    private readonly List<string> _endings = [];

    [Fact]
    public void AClickFocuses_TypingInserts_AndAClickElsewhereEndsTheEdit()
    {
        using var host = new HeadlessHost();
        var field = Field();

        // Text typed with no field focused is dropped, not kept for later: after the click the
        // content starts with "Ash".
        host.Script.Type("ignored");
        host.Step();
        Assert.Equal(string.Empty, field.text);

        host.Click(field.rectTransform.rect.centre);
        Assert.True(field.isFocused);
        // The click includes the release, so the pointer is merely resting over the field and the
        // state is no longer Pressed.
        Assert.Equal(SelectionState.Highlighted, field.state);

        host.Script.Type("Ash");
        host.Step();
        host.Script.Type("ley");
        host.Step();
        Assert.Equal("Ashley", field.text);
        // Characters typed in one frame give a single change event with the full new text, not one
        // event per character.
        Assert.Equal(["Ash", "Ashley"], _changes);
        Assert.Empty(_endings);

        // The field spans 400…700 × 300…340, so this click lands on nothing.
        host.Click(new Vector2(1000, 650));
        Assert.False(field.isFocused);
        Assert.Equal(["Ashley"], _endings);
    }

    /// <summary>
    /// The caret starts at the end. In the first case it goes from 3 to 1 by two Lefts, X goes in
    /// after the a, and the caret ends at 2. Moving or deleting past either end does nothing. The
    /// last case types control characters as text, and they are left out instead of acting as keys.
    /// </summary>
    [Theory]
    [InlineData("abc", "<Left><Left>X", "aXbc", 2)]
    [InlineData("abc", "<Home>X", "Xabc", 1)]
    [InlineData("abc", "<Home><Delete>", "bc", 0)]
    [InlineData("abc", "<Backspace>", "ab", 2)]
    [InlineData("abc", "<Left><Backspace>", "ac", 1)]
    [InlineData("abc", "<Home><Backspace>", "abc", 0)]
    [InlineData("abc", "<Delete>", "abc", 3)]
    [InlineData("abc", "<Left><Left><Left><Left>", "abc", 0)]
    [InlineData("abc", "<Home><Right><Right><Right><Right>", "abc", 3)]
    [InlineData("abc", "<Home><End>d", "abcd", 4)]
    [InlineData("", "<Backspace><Delete><Left>hi", "hi", 2)]
    [InlineData("ab", "\b\n\tc\u007f", "abc", 3)]
    public void EditingKeys_MoveTheCaretAndChangeTheText(string start, string script, string text, int caret)
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.text = start;
        field.ActivateInputField();

        Play(host, script);

        Assert.Equal(text, field.text);
        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void TypedCharactersGoInBeforeTheEditingKeysOfTheSameFrame()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.ActivateInputField();

        // Inserting first gives "ab", and Backspace then leaves "a". Were the key handled first,
        // it would find an empty field and the result would be "ab".
        host.Script.Type("ab");
        host.Script.Hold(Key.Backspace);
        host.Step();

        Assert.Equal("a", field.text);
    }

    /// <summary>
    /// A limit of 0 means none, and the sign counts towards a limit: "-1234" at 3 gives "-12". In
    /// "x-1.5" the x is refused, so the minus still arrives at the front and is kept. Names lose
    /// leading and doubled spaces and get a capital at the start and after a space, but not after a
    /// hyphen; capitals typed inside a word stay.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "Hose 7!", "Hose 7!")]
    [InlineData(ContentType.Standard, 4, "Engine", "Engi")]
    [InlineData(ContentType.IntegerNumber, 0, "12a3", "123")]
    [InlineData(ContentType.IntegerNumber, 0, "-5-4", "-54")]
    [InlineData(ContentType.IntegerNumber, 0, "4-", "4")]
    [InlineData(ContentType.IntegerNumber, 0, "x-1.5", "-15")]
    [InlineData(ContentType.IntegerNumber, 3, "-1234", "-12")]
    [InlineData(ContentType.Name, 0, "  anna  o'neil-ray", "Anna O'neil-ray")]
    [InlineData(ContentType.Name, 0, "jo.smith99?", "Josmith99")]
    [InlineData(ContentType.Name, 0, "mcKay", "McKay")]
    public void ContentTypeAndLimit_FilterTypedText(ContentType type, int limit, string typed, string expected)
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.contentType = type;
        field.characterLimit = limit;
        field.ActivateInputField();

        // One character per frame means each is judged against the text accepted so far.
        foreach (var c in typed)
        {
            host.Script.Type(c.ToString());
            host.Step();
        }

        Assert.Equal(expected, field.text);
        // Assigning the whole string at once must give the same result as typing it.
        Assert.Equal(expected, FilteredBySetting(type, limit, typed));
    }

    /// <summary>
    /// A minus is taken only at position 0 and only if there is none yet. A digit is refused in
    /// front of an existing minus, since "5-12" would not be a number.
    /// </summary>
    [Theory]
    [InlineData("-12", "<Home>-", "-12")]
    [InlineData("-12", "<Home>5", "-12")]
    [InlineData("12", "<Home>-", "-12")]
    [InlineData("12", "<Left>-", "12")]
    public void IntegerNumbers_KeepTheSignInFront(string start, string script, string expected)
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.contentType = ContentType.IntegerNumber;
        field.text = start;
        field.ActivateInputField();

        Play(host, script);

        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void TheLimit_StopsTypingAndShortensTextThatIsThere()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.text = "Firefighter";

        field.characterLimit = 4;
        Assert.Equal("Fire", field.text);
        // The caret was after the 11 letters of "Firefighter" and has to be pulled back to the new
        // end.
        Assert.Equal(4, field.caretPosition);

        field.ActivateInputField();
        // With the caret in front, typing at the limit must be refused instead of pushing the last
        // letter out.
        field.caretPosition = 0;
        Play(host, "X");
        Assert.Equal("Fire", field.text);

        // Zero lifts the limit but does not bring back the letters cut off; the caret is still at
        // 0, so X goes in front.
        field.characterLimit = 0;
        Play(host, "X");
        Assert.Equal("XFire", field.text);

        Assert.Throws<ArgumentOutOfRangeException>(() => field.characterLimit = -1);
    }

    [Fact]
    public void ChangingTheContentType_FiltersTheText()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.text = "Station 42";

        field.contentType = ContentType.IntegerNumber;

        Assert.Equal("42", field.text);
        // Assigning text from code raises the change event too, and so does a change of type that
        // alters the text.
        Assert.Equal(["Station 42", "42"], _changes);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void EnterAndEscape_EndTheEditOnce(Key key)
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.ActivateInputField();
        Play(host, "Sam");

        host.PressKey(key);
        // The first press has already taken the focus away, so the second must not raise another
        // ending.
        host.PressKey(key);

        Assert.False(field.isFocused);
        Assert.Equal(["Sam"], _endings);
        Assert.Equal("Sam", field.text);
    }

    [Fact]
    public void ClickingAnotherField_MovesTheFocusAndEndsTheFirstEdit()
    {
        using var host = new HeadlessHost();
        var first = Field();
        var second = Field("second", y: 400);
        var focusedAtEnd = new List<InputField?>();
        // Records who has the focus while the first field's ending is being raised: it must
        // already be the second field, so that a listener sees the new state.
        first.onEndEdit.AddListener(_ => focusedAtEnd.Add(host.EventSystem.FocusedField));

        host.Click(first.rectTransform.rect.centre);
        host.Click(second.rectTransform.rect.centre);

        Assert.True(second.isFocused);
        Assert.False(first.isFocused);
        // The ending carries the first field's text, which is empty; the second field's edit is
        // still open and adds nothing.
        Assert.Equal([string.Empty], _endings);
        Assert.Equal([second], focusedAtEnd);
    }

    [Fact]
    public void ClickingTheFocusedField_KeepsTheEditGoing()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.ActivateInputField();

        host.Click(field.rectTransform.rect.centre);

        Assert.True(field.isFocused);
        Assert.Empty(_endings);
    }

    [Fact]
    public void ANonInteractableField_CannotBeFocused_AndLosingInteractabilityEndsTheEdit()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.interactable = false;

        // Both ways to gain focus are tried, since clicking and activating from code must each
        // respect the setting.
        host.Click(field.rectTransform.rect.centre);
        field.ActivateInputField();
        Assert.False(field.isFocused);

        field.interactable = true;
        field.ActivateInputField();
        field.gameObject.AddComponent<CanvasGroup>().interactable = false;
        // Unlike the setting above, the group is added during an edit; once this frame has run,
        // the edit must have ended with an event.
        host.Step();

        Assert.False(field.isFocused);
        Assert.Equal([string.Empty], _endings);
    }

    [Fact]
    public void AFieldThatGoesInactive_DropsTheFocusQuietly()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.ActivateInputField();

        field.gameObject.SetActive(false);
        Play(host, "x");

        Assert.Null(host.EventSystem.FocusedField);
        // Deactivation drops the edit without an onEndEdit, in contrast to losing interactability.
        Assert.Empty(_endings);
        Assert.Equal(string.Empty, field.text);
    }

    [Fact]
    public void TheTextComponentShowsTheText_AndThePlaceholderOnlyWhileEmpty()
    {
        using var host = new HeadlessHost();
        var field = Field();
        var shown = Ui.Element("text", field.gameObject, 0, 0, 300, 40).gameObject.AddComponent<Text>();
        var hint = Ui.Element("hint", field.gameObject, 0, 0, 300, 40).gameObject.AddComponent<Text>();
        hint.text = "Your name";
        field.textComponent = shown;
        field.placeholder = hint;
        // Assigning the placeholder to an empty field leaves it visible; it is then shown and
        // hidden through the component's enabled flag.
        Assert.True(hint.enabled);

        field.ActivateInputField();
        Play(host, "Jo");
        Assert.Equal("Jo", shown.text);
        Assert.False(hint.enabled);

        Play(host, "<Backspace><Backspace>");
        Assert.Equal(string.Empty, shown.text);
        Assert.True(hint.enabled);
    }

    [Fact]
    public void AFailingListener_IsLoggedAndTheEditGoesOn()
    {
        using var host = new HeadlessHost();
        var field = Field();
        // Added after the recording listener from Field, so the change is recorded before this one
        // throws.
        field.onValueChanged.AddListener(_ => throw new InvalidOperationException("nozzle jammed"));
        host.ExpectError("nozzle jammed");
        field.ActivateInputField();

        Play(host, "ab");

        Assert.Equal("ab", field.text);
        Assert.Equal(["ab"], _changes);
        // Both letters are typed in one frame, hence one change and one error. The message gives
        // the object's path and the event, so the failing listener can be traced.
        Assert.Contains("Canvas/field InputField.onValueChanged", host.Errors.Single().Message);
    }

    /// <summary>
    /// Group 1 captures a key name in angle brackets; any other run without "&lt;" is plain text. A
    /// literal "&lt;" therefore cannot be typed through a script.
    /// </summary>
    [GeneratedRegex("<(\\w+)>|[^<]+")]
    private static partial Regex ScriptTokens();

    /// <summary>Plays "text&lt;Key&gt;text…": text is typed in one frame, each key pressed and released.</summary>
    private static void Play(HeadlessHost host, string script)
    {
        foreach (Match token in ScriptTokens().Matches(script))
        {
            if (token.Groups[1].Success)
            {
                // The name must match a Key member exactly, including case; otherwise Parse throws
                // and the test fails.
                host.PressKey(Enum.Parse<Key>(token.Groups[1].Value));
            }
            else
            {
                host.Script.Type(token.Value);
                host.Step();
            }
        }
    }

    /// <summary>
    /// Needs a canvas to exist already. Type and limit are set before the text, so the assignment
    /// itself does the filtering. The field is not connected to the event lists and leaves them
    /// unchanged.
    /// </summary>
    private static string FilteredBySetting(ContentType type, int limit, string value)
    {
        var field = Ui.Element("set", GameObject.Find("Canvas")!, 0, 0, 10, 10).gameObject.AddComponent<InputField>();
        field.contentType = type;
        field.characterLimit = limit;
        field.text = value;
        return field.text;
    }

    /// <summary>
    /// Shares one canvas between fields; y must differ by at least the height of 40 to keep two
    /// fields from overlapping.
    /// </summary>
    private InputField Field(string name = "field", float y = 300)
    {
        var canvas = GameObject.Find("Canvas") ?? Ui.Canvas();
        var field = Ui.Image(name, canvas, 400, y, 300, 40).gameObject.AddComponent<InputField>();
        field.onValueChanged.AddListener(_changes.Add);
        field.onEndEdit.AddListener(_endings.Add);
        return field;
    }
}
