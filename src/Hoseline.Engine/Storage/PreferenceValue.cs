namespace Hoseline.Engine.Storage;

/// <summary>One stored preference: an integer, or a text when <see cref="Text"/> is set.</summary>
internal readonly record struct PreferenceValue(int Number, string? Text)
{
    public static PreferenceValue OfNumber(int number) => new(number, null);

    public static PreferenceValue OfText(string text) => new(0, text);
}
