using Hoseline.Engine.Input;

namespace Hoseline.Engine.UI;

/// <summary>
/// A box the player types into. A click on it focuses it, a click anywhere else ends the edit;
/// while focused it takes the keyboard: typed characters go in at the caret, Backspace and
/// Delete remove the character before or after it, Left, Right, Home and End move it, and
/// Enter or Esc end the edit. Within one frame typed characters go in before the editing keys
/// act. The content type and character limit hold for typed and set text alike. The field
/// keeps its text component showing its text, and its placeholder shown only while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;
    private int _caret;
    private int _characterLimit;
    private ContentType _contentType;
    private Text? _textComponent;
    private Text? _placeholder;

    public InputField()
    {
        onValueChanged = new TextEvent(this, nameof(onValueChanged));
        onEndEdit = new TextEvent(this, nameof(onEndEdit));
    }

    /// <summary>The text; a new value keeps only what the content type and limit allow, and puts the caret at its end.</summary>
    public string text
    {
        get => _text;
        set
        {
            var filtered = Filter(value ?? string.Empty);
            Commit(filtered, filtered.Length);
        }
    }

    /// <summary>The most characters the text may have; 0 for no limit. Lowering it shortens the text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _characterLimit = value;
            Commit(Filter(_text), _caret);
        }
    }

    /// <summary>What the field accepts; changing it filters the text already there.</summary>
    public ContentType contentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Commit(Filter(_text), _caret);
        }
    }

    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    public Text? placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public bool isFocused => EventSystem.For(Host).FocusedField == this;

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Called with the new text whenever it changes, by typing or by setting.</summary>
    public TextEvent onValueChanged { get; }

    /// <summary>Called with the text when an edit ends: Enter, Esc, a click elsewhere, or focus moving away.</summary>
    public TextEvent onEndEdit { get; }

    /// <summary>Focuses the field as a click would, with the caret at the end; nothing unless it is active and interactable.</summary>
    public void ActivateInputField()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            EventSystem.For(Host).Focus(this);
        }
    }

    internal void BeginEdit() => _caret = _text.Length;

    internal void EndEdit() => onEndEdit.Invoke(_text);

    /// <summary>Applies a frame of keyboard input; true when it ends the edit.</summary>
    internal bool Edit(InputState input)
    {
        var value = _text;
        var caret = _caret;
        foreach (var typed in input.InputString)
        {
            var c = typed;
            if (!char.IsControl(c) && Accepts(value, caret, ref c))
            {
                value = value.Insert(caret, c.ToString());
                caret++;
            }
        }

        if (input.GetKeyDown(Key.Backspace) && caret > 0)
        {
            value = value.Remove(--caret, 1);
        }

        if (input.GetKeyDown(Key.Delete) && caret < value.Length)
        {
            value = value.Remove(caret, 1);
        }

        if (input.GetKeyDown(Key.Left))
        {
            caret = Math.Max(0, caret - 1);
        }

        if (input.GetKeyDown(Key.Right))
        {
            caret = Math.Min(value.Length, caret + 1);
        }

        if (input.GetKeyDown(Key.Home))
        {
            caret = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            caret = value.Length;
        }

        Commit(value, caret);
        return input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape);
    }

    /// <summary>A focused field that goes inactive or disabled drops the focus without ending the edit, as nothing is left to hear it.</summary>
    protected override void OnDisable() => EventSystem.For(Host).DropFocus(this);

    private static bool StartsWord(string value, int caret) => caret == 0 || value[caret - 1] == ' ';

    private string Filter(string candidate)
    {
        var value = string.Empty;
        foreach (var typed in candidate)
        {
            var c = typed;
            if (!char.IsControl(c) && Accepts(value, value.Length, ref c))
            {
                value += c;
            }
        }

        return value;
    }

    /// <summary>Whether <paramref name="c"/> may go in at the caret; for names it may come back capitalised.</summary>
    private bool Accepts(string value, int caret, ref char c)
    {
        if (_characterLimit > 0 && value.Length >= _characterLimit)
        {
            return false;
        }

        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                var signed = value.StartsWith('-');
                return char.IsAsciiDigit(c) ? !(caret == 0 && signed) : c == '-' && caret == 0 && !signed;
            case ContentType.Name:
                if (c == ' ')
                {
                    return !StartsWord(value, caret) && (caret == value.Length || value[caret] != ' ');
                }

                if (StartsWord(value, caret))
                {
                    c = char.ToUpperInvariant(c);
                }

                return char.IsLetterOrDigit(c) || c is '-' or '\'';
            default:
                return true;
        }
    }

    private void Commit(string value, int caret)
    {
        _caret = Math.Clamp(caret, 0, value.Length);
        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        onValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (_textComponent is not null)
        {
            _textComponent.text = _text;
        }

        if (_placeholder is not null)
        {
            _placeholder.enabled = _text.Length == 0;
        }
    }
}
