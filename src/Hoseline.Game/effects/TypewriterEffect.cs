using System.Collections;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Effects;

/// <summary>
/// A caption that types itself out on its label, one character every <see cref="typingSpeed"/>
/// seconds of game time, from the beginning each time the component is enabled.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    /// <summary>Where the caption is shown.</summary>
    public Text uiText = null!;

    /// <summary>The whole caption.</summary>
    public string fullText = string.Empty;

    /// <summary>Seconds between two characters.</summary>
    public float typingSpeed = 0.05f;

    private Coroutine? _typing;

    /// <summary>Starts the caption again from an empty label, dropping any typing under way.</summary>
    public void StartTyping()
    {
        if (_typing is not null)
        {
            StopCoroutine(_typing);
        }

        _typing = StartCoroutine(TypeText());
    }

    /// <summary>Stops the typing and shows the whole caption at once.</summary>
    public void ShowFullText()
    {
        if (_typing is not null)
        {
            StopCoroutine(_typing);
        }

        uiText.text = fullText;
    }

    protected override void OnEnable() => StartTyping();

    private IEnumerator TypeText()
    {
        uiText.text = string.Empty;
        var caption = fullText;
        foreach (var character in caption)
        {
            // Appended to what the label holds now, so a change made to it meanwhile is kept.
            uiText.text += character;
            yield return new WaitForSeconds(typingSpeed);
        }
    }
}
