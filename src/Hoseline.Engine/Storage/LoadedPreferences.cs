namespace Hoseline.Engine.Storage;

/// <summary>
/// What a medium found on opening. <see cref="NeedsRewrite"/> is set when the values came from a
/// fallback copy, so the store writes them back as the main file at the end of the first frame.
/// </summary>
internal readonly record struct LoadedPreferences(
    OrderedDictionary<string, PreferenceValue> Values,
    bool NeedsRewrite)
{
    public static LoadedPreferences Empty() => new(PreferenceJson.NewValues(), false);
}
