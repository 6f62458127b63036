using System.Globalization;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Storage;

/// <summary>
/// Keeps preferences in <c>prefs.json</c> in the data folder, with <c>prefs.json.bak</c> as the
/// copy from before the last save. A save writes and flushes <c>prefs.json.tmp</c>, copies the
/// current <c>prefs.json</c> to the backup, then renames the temporary over it; a crash at any
/// point leaves the last or the previous save readable, in <c>prefs.json</c> or, during the
/// very first save, in the temporary file.
/// </summary>
internal sealed class FilePreferenceMedium : IPreferenceMedium
{
    public const string FileName = "prefs.json";
    public const string TempFileName = FileName + ".tmp";
    public const string BackupFileName = FileName + ".bak";
    public const string CorruptFilePrefix = FileName + ".corrupt-";

    private readonly string _folder;
    private readonly string _path;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly Func<DateTime> _utcNow;

    // Set when the files could not even be read: saving over them might destroy a good copy.
    private bool _readOnly;

    public FilePreferenceMedium(string folder, Func<DateTime> utcNow)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        _tempPath = Path.Combine(folder, TempFileName);
        _backupPath = Path.Combine(folder, BackupFileName);
        _utcNow = utcNow;
    }

    public LoadedPreferences Load(Logger log)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            return LoadOrRecover(log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _readOnly = true;
            log.Warning($"Preferences in {_folder} could not be read ({e.Message}); "
                + "starting empty and saving nothing this session, so the files stay as they are");
            return LoadedPreferences.Empty();
        }
    }

    public void Write(byte[] json)
    {
        if (_readOnly)
        {
            return;
        }

        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(json);
            stream.Flush(flushToDisk: true);
        }

        RestrictToOwner(_tempPath);
        // Copy rather than rename, so prefs.json exists at every instant once it has been saved.
        if (File.Exists(_path))
        {
            File.Copy(_path, _backupPath, overwrite: true);
            RestrictToOwner(_backupPath);
        }

        File.Move(_tempPath, _path, overwrite: true);
    }

    /// <summary>
    /// A readable prefs.json is used as it is, and a temporary file beside it (a save that never
    /// got renamed) is left for the next save to overwrite. Without a readable prefs.json the
    /// newest readable copy wins: first the temporary file, which was flushed before any rename,
    /// so one that parses is complete and newer than the backup; it is renamed into place. Then
    /// the backup, which the store writes back as prefs.json on its first flush. An unreadable
    /// prefs.json is moved aside, never deleted, and the backup is never written here.
    /// </summary>
    private LoadedPreferences LoadOrRecover(Logger log)
    {
        var notes = new List<string>();
        if (File.Exists(_path))
        {
            try
            {
                return new(Decode(_path, FileName, log), false);
            }
            catch (InvalidDataException e)
            {
                notes.Add($"Preferences file {FileName} could not be read ({e.Message}); moved aside to {MoveAside()}");
            }
        }
        else if (File.Exists(_tempPath) || File.Exists(_backupPath))
        {
            notes.Add($"Preferences file {FileName} is missing");
        }
        else
        {
            return LoadedPreferences.Empty();
        }

        if (File.Exists(_tempPath))
        {
            try
            {
                var values = Decode(_tempPath, TempFileName, log);
                File.Move(_tempPath, _path);
                Report(log, notes, $"restored {values.Count} keys from {TempFileName} left by an interrupted save");
                return new(values, false);
            }
            catch (InvalidDataException)
            {
                notes.Add($"{TempFileName} left by an interrupted save is incomplete and was ignored");
            }
        }

        if (File.Exists(_backupPath))
        {
            try
            {
                var values = Decode(_backupPath, BackupFileName, log);
                Report(log, notes, $"restored {values.Count} keys from {BackupFileName}");
                return new(values, true);
            }
            catch (InvalidDataException e)
            {
                notes.Add($"{BackupFileName} could not be read either ({e.Message})");
            }
        }

        Report(log, notes, "starting with empty preferences");
        return LoadedPreferences.Empty();
    }

    private static OrderedDictionary<string, PreferenceValue> Decode(string path, string name, Logger log) =>
        PreferenceJson.Decode(File.ReadAllBytes(path), name, log);

    // All that happened on the way goes into one line, so a recovery reads as one event in the log.
    private static void Report(Logger log, List<string> notes, string outcome) =>
        log.Warning(string.Join("; ", [.. notes, outcome]));

    private string MoveAside()
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = CorruptFilePrefix + stamp;
        for (var n = 2; File.Exists(Path.Combine(_folder, name)); n++)
        {
            name = $"{CorruptFilePrefix}{stamp}-{n}";
        }

        File.Move(_path, Path.Combine(_folder, name));
        return name;
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
