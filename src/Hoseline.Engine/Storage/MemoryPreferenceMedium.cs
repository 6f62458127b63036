using System.Text;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Storage;

/// <summary>
/// Keeps the preferences file as text in memory, for tests. Opening a second store on the same
/// medium is a restart of the game: it sees exactly what the first store had written.
/// </summary>
public sealed class MemoryPreferenceMedium : IPreferenceMedium
{
    /// <summary>The last written file, or null before the first write. A test may plant any text.</summary>
    public string? Json { get; set; }

    /// <summary>How many times a store has written to this medium.</summary>
    public int WriteCount { get; private set; }

    /// <summary>While set, every write fails as on a full disk and leaves the last written file as it was.</summary>
    public bool Full { get; set; }

    LoadedPreferences IPreferenceMedium.Load(Logger log)
    {
        if (Json is null)
        {
            return LoadedPreferences.Empty();
        }

        try
        {
            return new(PreferenceJson.Decode(Encoding.UTF8.GetBytes(Json), "memory", log), false);
        }
        catch (InvalidDataException e)
        {
            log.Warning($"Preferences in memory could not be read ({e.Message}); starting empty");
            return LoadedPreferences.Empty();
        }
    }

    void IPreferenceMedium.Write(byte[] json)
    {
        if (Full)
        {
            throw new IOException("No space left on device");
        }

        Json = Encoding.UTF8.GetString(json);
        WriteCount++;
    }
}
