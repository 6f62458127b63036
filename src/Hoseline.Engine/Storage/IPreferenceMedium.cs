using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Storage;

/// <summary>Where a <see cref="PreferenceStore"/> keeps its values between runs.</summary>
internal interface IPreferenceMedium
{
    /// <summary>Reads the stored values; damaged content is logged and recovered from, never thrown.</summary>
    LoadedPreferences Load(Logger log);

    /// <summary>Replaces the stored values with <paramref name="json"/>; throws on IO failure.</summary>
    void Write(byte[] json);
}
