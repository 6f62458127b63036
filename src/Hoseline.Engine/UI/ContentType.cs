namespace Hoseline.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with one minus sign allowed in front.</summary>
    IntegerNumber,

    /// <summary>Letters, digits, hyphens and apostrophes in words separated by single spaces; each word starts with a capital.</summary>
    Name,
}
