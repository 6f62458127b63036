using System.Globalization;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Storage;

/// <summary>
/// Keeps preferences in <c>prefs.json</c> in the data folder, with <c>prefs.json.bak</c> as the
/// copy from before the last save. A save first writes the previous save to
/// <c>prefs.json.bak.tmp</c> and renames it over the backup, then writes the new one to
/// <c>prefs.json.tmp</c> and renames it over <c>prefs.json</c>; each temporary file is made for
/// the owner alone and flushed before its rename, and the folder is synced after it. A kill at
/// any point leaves the last or the previous save readable, in <c>prefs.json</c> or, during the
/// very first save, in the temporary file, and the backup whole.
/// </summary>
internal sealed class FilePreferenceMedium : IPreferenceMedium
{
    public const string FileName = "prefs.json";
    public const string TempFileName = FileName + ".tmp";
    public const string BackupFileName = FileName + ".bak";
    public const string BackupTempFileName = BackupFileName + ".tmp";
    public const string CorruptFilePrefix = FileName + ".corrupt-";

    /// <summary>The most a saved file may hold; the game's own is a few hundred bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly string _folder;
    private readonly string _path;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly string _backupTempPath;
    private readonly Func<DateTime> _utcNow;
    private readonly Action<SaveStep> _reached;

    // Set when the files could not even be read: saving over them might destroy a good copy.
    private bool _readOnly;

    // What prefs.json holds now, as read or last written: the next save's backup.
    private byte[]? _saved;

    /// <summary><paramref name="reached"/> hears each step of a save as it is done.</summary>
    public FilePreferenceMedium(string folder, Func<DateTime> utcNow, Action<SaveStep>? reached = null)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        _tempPath = Path.Combine(folder, TempFileName);
        _backupPath = Path.Combine(folder, BackupFileName);
        _backupTempPath = Path.Combine(folder, BackupTempFileName);
        _utcNow = utcNow;
        _reached = reached ?? (_ => { });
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
            log.Warning($"Preferences in {_folder} could not be read ({LogText.Cut(e.Message)}); "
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

        // The backup first, so that a kill before the new save's rename leaves both files whole.
        if (_saved is { } previous && !previous.AsSpan().SequenceEqual(json))
        {
            Replace(_backupPath, _backupTempPath, previous, SaveStep.BackupCreated, SaveStep.BackupFlushed, SaveStep.BackupRenamed);
        }

        Replace(_path, _tempPath, json, SaveStep.TemporaryCreated, SaveStep.TemporaryFlushed, SaveStep.Renamed);
        _saved = json;
    }

    /// <summary>
    /// A readable prefs.json is used as it is, and a temporary file beside it (a save that never
    /// got renamed) is left for the next save to replace; a backup that cannot be read beside it
    /// is written again from it. Without a readable prefs.json the newest readable copy wins:
    /// first the temporary file, which was flushed before any rename, so one that parses is
    /// complete and newer than the backup; it is renamed into place. Then the backup, which the
    /// store writes back as prefs.json on its first flush. An unreadable prefs.json (a pipe, a
    /// device or a huge file among them) is moved aside, never deleted.
    /// </summary>
    private LoadedPreferences LoadOrRecover(Logger log)
    {
        var notes = new List<string>();
        if (File.Exists(_path))
        {
            try
            {
                var loaded = new LoadedPreferences(Decode(_path, FileName, log, out var bytes), false);
                _saved = bytes;
                RepairBackup(log, bytes);
                return loaded;
            }
            catch (Exception e) when (UnreadableFileException.IsUnusable(e))
            {
                notes.Add($"Preferences file {FileName} could not be read ({LogText.Cut(e.Message)}); {MoveAside()}");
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
                var values = Decode(_tempPath, TempFileName, log, out var bytes);
                File.Move(_tempPath, _path);
                RestrictToOwner(_path);
                UnixFiles.SyncFolder(_folder);
                _saved = bytes;
                Report(log, notes, $"restored {values.Count} keys from {TempFileName} left by an interrupted save");
                return new(values, false);
            }
            catch (UnreadableFileException e)
            {
                notes.Add($"{TempFileName} left by an interrupted save could not be read ({LogText.Cut(e.Message)}) and was ignored");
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
                var values = Decode(_backupPath, BackupFileName, log, out _);
                Report(log, notes, $"restored {values.Count} keys from {BackupFileName}");
                return new(values, true);
            }
            catch (Exception e) when (UnreadableFileException.IsUnusable(e))
            {
                notes.Add($"{BackupFileName} could not be read either ({LogText.Cut(e.Message)})");
            }
        }

        Report(log, notes, "starting with empty preferences");
        return LoadedPreferences.Empty();
    }

    /// <summary>
    /// A backup that does not read (left empty by a kill in an older save, or not a file at all)
    /// would fail the very start that needs it: it is replaced by the good main file at once.
    /// </summary>
    private void RepairBackup(Logger log, byte[] main)
    {
        if (!File.Exists(_backupPath) && new FileInfo(_backupPath).LinkTarget is null)
        {
            return;
        }

        try
        {
            Decode(_backupPath, BackupFileName, new Logger(), out _);
            return;
        }
        catch (Exception e) when (UnreadableFileException.IsUnusable(e) || e is IOException or UnauthorizedAccessException)
        {
            try
            {
                Replace(_backupPath, _backupTempPath, main, SaveStep.BackupCreated, SaveStep.BackupFlushed, SaveStep.BackupRenamed);
                log.Warning($"Preferences backup {BackupFileName} could not be read ({LogText.Cut(e.Message)}); written again from {FileName}");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Preferences backup {BackupFileName} could not be read ({LogText.Cut(e.Message)}) nor written again ({LogText.Cut(failure.Message)})");
            }
        }
    }

    /// <summary>
    /// Puts <paramref name="content"/> at <paramref name="path"/> through <paramref name="temporary"/>.
    /// Whatever lies at the temporary path (a leftover, a link, a pipe) is removed first, never
    /// written through; a write that fails, on a full disk say, takes its partial file with it.
    /// </summary>
    private void Replace(string path, string temporary, byte[] content, SaveStep created, SaveStep flushed, SaveStep renamed)
    {
        File.Delete(temporary);
        try
        {
            using var stream = new FileStream(temporary, NewOwnerFile());
            _reached(created);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            _reached(flushed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            throw;
        }

        File.Move(temporary, path, overwrite: true);
        UnixFiles.SyncFolder(_folder);
        _reached(renamed);
    }

    private static FileStreamOptions NewOwnerFile()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save removes it before writing its own.
        }
    }

    /// <summary>Reads and parses a whole file; a file that cannot be read at all throws <see cref="UnreadableFileException"/>.</summary>
    private static OrderedDictionary<string, PreferenceValue> Decode(string path, string name, Logger log, out byte[] bytes)
    {
        bytes = PreferenceFileReader.TryRead(path, out var refusal) ?? throw new UnreadableFileException(refusal);
        return PreferenceJson.Decode(bytes, name, log);
    }

    // All that happened on the way goes into one line, so a recovery reads as one event in the log.
    private static void Report(Logger log, List<string> notes, string outcome) =>
        log.Warning(string.Join("; ", [.. notes, outcome]));

    /// <summary>Moves prefs.json aside and says where; one that cannot be moved is left where it is and passed over.</summary>
    private string MoveAside()
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = CorruptFilePrefix + stamp;
        for (var n = 2; Path.Exists(Path.Combine(_folder, name)); n++)
        {
            name = $"{CorruptFilePrefix}{stamp}-{n}";
        }

        try
        {
            File.Move(_path, Path.Combine(_folder, name));
            UnixFiles.SyncFolder(_folder);
            return $"moved aside to {name}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({LogText.Cut(e.Message)}) and is passed over";
        }
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
