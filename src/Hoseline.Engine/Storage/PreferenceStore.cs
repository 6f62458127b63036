using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Storage;

/// <summary>
/// The player's preferences: integers and texts under text keys, kept between runs. Each key
/// holds one value of one type; reading it as the other type finds nothing. Changes are written
/// by <see cref="FlushIfDirty"/>, which the host calls once at the end of every frame, so many
/// changes in one frame cost one write. Not thread-safe: the game loop owns it.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly IPreferenceMedium _medium;
    private readonly Logger _log;
    private readonly OrderedDictionary<string, PreferenceValue> _values;
    private bool _dirty;
    private bool _failing;
    private bool _disposed;

    private PreferenceStore(IPreferenceMedium medium, Logger log)
    {
        _medium = medium;
        _log = log;
        var loaded = medium.Load(log);
        _values = loaded.Values;
        _dirty = loaded.NeedsRewrite;
    }

    /// <summary>A store on a fresh in-memory medium; nothing touches the disk.</summary>
    public static PreferenceStore InMemory(Logger? log = null) => Open(new MemoryPreferenceMedium(), log ?? new Logger());

    /// <summary>Opens a store on what <paramref name="medium"/> last had written to it.</summary>
    public static PreferenceStore Open(MemoryPreferenceMedium medium, Logger log) => new(medium, log);

    internal static PreferenceStore Open(IPreferenceMedium medium, Logger log) => new(medium, log);

    /// <summary>
    /// Opens the store kept in <c>prefs.json</c> in <paramref name="dataFolder"/>, creating the
    /// folder if needed and recovering from a damaged file. <paramref name="utcNow"/> names the
    /// file a damaged one is moved aside to; the host hands in its wall clock, tests a fixed one.
    /// </summary>
    public static PreferenceStore OpenFolder(string dataFolder, Logger log, Func<DateTime> utcNow) =>
        new(new FilePreferenceMedium(dataFolder, utcNow), log);

    /// <summary>Whether the last write failed: the values are kept in memory and the store retries at each flush.</summary>
    public bool SavingFails => _failing;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(Clean(key), out var value) && value.Text is null ? value.Number : defaultValue;

    public string GetString(string key) =>
        _values.TryGetValue(Clean(key), out var value) ? value.Text ?? "" : "";

    public bool HasKey(string key) => _values.ContainsKey(Clean(key));

    /// <summary>Whether the key holds an integer; false when it is absent or holds a text.</summary>
    public bool HoldsInt(string key) => _values.TryGetValue(Clean(key), out var value) && value.Text is null;

    /// <summary>Whether the key holds a text; false when it is absent or holds an integer.</summary>
    public bool HoldsString(string key) => _values.TryGetValue(Clean(key), out var value) && value.Text is not null;

    /// <summary>Removes the key and its value; an absent key changes nothing.</summary>
    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.Remove(Clean(key)))
        {
            _dirty = true;
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfNumber(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfText(PreferenceJson.Representable(value)));
    }

    /// <summary>Writes everything now, changed or not.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Write();
    }

    /// <summary>Writes if anything changed since the last successful write.</summary>
    public void FlushIfDirty()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_dirty)
        {
            Write();
        }
    }

    /// <summary>Writes pending changes and closes the store.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        FlushIfDirty();
        _disposed = true;
    }

    private static string Clean(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return PreferenceJson.Representable(key);
    }

    private void Set(string key, PreferenceValue value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        key = Clean(key);
        // Storing what is already there changes nothing, so a per-frame Set costs no write.
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// A failed write stays dirty, so the next flush retries. Only the first failure in a row is
    /// logged, since retries come every frame; the game itself never hears of it.
    /// </summary>
    private void Write()
    {
        try
        {
            _medium.Write(PreferenceJson.Encode(_values));
            _dirty = false;
            if (_failing)
            {
                _failing = false;
                _log.Info("Preferences saved again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            if (!_failing)
            {
                _failing = true;
                _log.Warning($"Preferences could not be saved ({e.Message}); retrying at the end of each frame");
            }
        }
    }
}
