/*
 * Checks when a preference store writes and what reaches the disk. Setters change memory and mark
 * the store as changed; FlushIfDirty, meant for the end of a frame, writes if there is something
 * pending, Save writes regardless, and Dispose writes what is left and closes the store. Tests
 * about timing count the writes of a memory medium, while those about files, backups, permissions
 * and failures use a temporary folder. Opening a second store on the same medium or folder stands
 * for a restart of the game.
 */
using System.Text.Json;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

public sealed class PreferenceWritingTests
{
    [Fact]
    public void ChangesOfOneFrameCostOneWrite()
    {
        var medium = new MemoryPreferenceMedium();
        using var store = PreferenceStore.Open(medium, new Logger());

        store.SetInt("Level", 1);
        store.SetInt("Level", 2);
        store.SetString("Sound", "OFF");
        // Three changes so far, yet nothing is written before the flush.
        Assert.Equal(0, medium.WriteCount);

        store.FlushIfDirty();
        // The first flush cleared the pending state, so this one must not add to the count.
        store.FlushIfDirty();
        Assert.Equal(1, medium.WriteCount);

        store.SetInt("Level", 3);
        store.FlushIfDirty();
        Assert.Equal(2, medium.WriteCount);
    }

    [Fact]
    public void SettingTheStoredValueAgainWritesNothing()
    {
        var medium = new MemoryPreferenceMedium();
        using var store = PreferenceStore.Open(medium, new Logger());
        store.SetInt("Level", 3);
        store.SetString("Sound", "OFF");
        store.FlushIfDirty();

        // Setting an equal value does not mark the store as changed, so the flush below has
        // nothing to do and the count stays at 1.
        store.SetInt("Level", 3);
        store.SetString("Sound", "OFF");
        store.FlushIfDirty();
        Assert.Equal(1, medium.WriteCount);

        // The same digits as text are a different value.
        store.SetString("Level", "3");
        store.FlushIfDirty();
        Assert.Equal(2, medium.WriteCount);
    }

    [Fact]
    public void OpeningAnUntouchedStoreWritesNothing()
    {
        using var folder = new PreferenceFolder();
        using (var store = folder.Open())
        {
            store.FlushIfDirty();
        }

        // Neither the flush nor the disposal wrote a file. The listing works because opening the
        // store has already created the folder.
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void SaveWritesAtOnceEvenWhenNothingChanged()
    {
        var medium = new MemoryPreferenceMedium();
        using var store = PreferenceStore.Open(medium, new Logger());
        store.SetInt("Level", 3);

        store.Save();
        Assert.Equal(1, medium.WriteCount);
        // Save also clears the pending state, so this flush adds nothing. The Save after it writes
        // although nothing changed, which takes the count from 1 to 2.
        store.FlushIfDirty();
        Assert.Equal(1, medium.WriteCount);
        store.Save();
        Assert.Equal(2, medium.WriteCount);
    }

    [Fact]
    public void OnlyFlushedChangesSurviveARestartInMemory()
    {
        var medium = new MemoryPreferenceMedium();
        // Deliberately not in a using statement: disposing would write the pending Level 4 and
        // undo the crash that the test acts out.
        var store = PreferenceStore.Open(medium, new Logger());
        store.SetInt("Level", 3);
        store.FlushIfDirty();
        store.SetInt("Level", 4);

        // The game dies before the end of the frame: the store is never flushed or closed.
        using var restarted = PreferenceStore.Open(medium, new Logger());
        Assert.Equal(3, restarted.GetInt("Level"));
    }

    [Fact]
    public void DisposeWritesPendingChangesOnceAndClosesTheStore()
    {
        var medium = new MemoryPreferenceMedium();
        var store = PreferenceStore.Open(medium, new Logger());
        store.SetString("Sound", "OFF");

        store.Dispose();
        // A second disposal is harmless and does not write again, as the count of 1 shows.
        store.Dispose();

        Assert.Equal(1, medium.WriteCount);
        // Once closed, the store refuses changes and writes with an exception instead of dropping
        // them silently.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Level", 1));
        Assert.Throws<ObjectDisposedException>(store.Save);
        Assert.Throws<ObjectDisposedException>(store.FlushIfDirty);
        using var restarted = PreferenceStore.Open(medium, new Logger());
        Assert.Equal("OFF", restarted.GetString("Sound"));
    }

    [Fact]
    public void ValuesSurviveARestartOnDisk()
    {
        using var folder = new PreferenceFolder();
        using (var store = folder.Open())
        {
            store.SetInt("Level", 3);
            store.SetInt("Min", int.MinValue);
            store.SetInt("Max", int.MaxValue);
            store.SetString("Sound", "OFF");
            store.SetString("Swapped", "text first");
            store.SetInt("Swapped", 8);
            store.FlushIfDirty();
        }

        using var reopened = folder.Open();
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Max"));
        Assert.Equal("OFF", reopened.GetString("Sound"));
        Assert.Equal(("", 8), (reopened.GetString("Swapped"), reopened.GetInt("Swapped")));
        // Looks at all entries, not just warnings: an ordinary save and reopening log nothing at
        // all.
        Assert.Empty(folder.Log.Entries);
    }

    [Fact]
    public void FileIsOneObjectOfNumbersAndStringsInFirstInsertionOrder()
    {
        using var folder = new PreferenceFolder();
        using (var store = folder.Open())
        {
            store.SetInt("Level", 1);
            store.SetString("Sound", "ON");
            store.SetInt("Best", 10);
            // A later set keeps the place of the first one, even when the type changes. Best
            // starts as the number 10, ends as the text "none", and stays third.
            store.SetInt("Level", 3);
            store.SetString("Best", "none");
            store.SetString("Sound", "OFF");
        }

        // The file is read after the block because the disposal is what writes it. The raw text
        // keeps the quotes, so the number 3 and the text "3" could not be confused.
        using var document = JsonDocument.Parse(folder.Read("prefs.json"));
        var entries = document.RootElement.EnumerateObject()
            .Select(p => (p.Name, p.Value.ValueKind, p.Value.GetRawText()))
            .ToArray();
        Assert.Equal(
            [
                ("Level", JsonValueKind.Number, "3"),
                ("Sound", JsonValueKind.String, "\"OFF\""),
                ("Best", JsonValueKind.String, "\"none\""),
            ],
            entries);
    }

    [Fact]
    public void HandWrittenFileIsRead()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "{\"Level\": 3, \"Sound\": \"OFF\", \"Neg\": -12}");

        using var store = folder.Open();

        Assert.Equal((3, "OFF", -12), (store.GetInt("Level"), store.GetString("Sound"), store.GetInt("Neg")));
        Assert.Empty(folder.Log.Entries);
    }

    [Fact]
    public void EachSaveKeepsThePreviousOneAsBackup()
    {
        using var folder = new PreferenceFolder();
        using var store = folder.Open();
        store.SetInt("Level", 1);
        store.FlushIfDirty();
        // The first save finds no earlier file, so there is nothing to back up.
        Assert.False(folder.Has("prefs.json.bak"));
        var first = folder.Read("prefs.json");

        store.SetInt("Level", 2);
        store.FlushIfDirty();

        // The backup is the earlier file byte for byte. The list below also shows that no
        // temporary file is left behind after a successful save.
        Assert.Equal(first, folder.Read("prefs.json.bak"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], folder.FileNames());
    }

    [Fact]
    public void WrittenFilesAreForTheOwnerOnly()
    {
        // Unix file modes cannot be set on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "{}");
        // Starts with a main file that the group and others may read. The backup holds this file's
        // content after the save, so its mode must be restricted too and not carried over.
        File.SetUnixFileMode(
            folder.PathOf("prefs.json"),
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var store = folder.Open();
        store.SetInt("Level", 1);
        store.FlushIfDirty();

        const UnixFileMode ownerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(ownerReadWrite, File.GetUnixFileMode(folder.PathOf("prefs.json")));
        Assert.Equal(ownerReadWrite, File.GetUnixFileMode(folder.PathOf("prefs.json.bak")));
    }

    [Fact]
    public void FailedWriteIsLoggedOnceAndRetriedUntilItWorks()
    {
        using var folder = new PreferenceFolder();
        using var store = folder.Open();
        // A folder where the temporary file should go makes every write fail, even for root.
        Directory.CreateDirectory(folder.PathOf("prefs.json.tmp"));

        // The three attempts below all fail, but just the first is logged. The value stays
        // readable in memory, and the change stays pending.
        store.SetInt("Level", 3);
        store.FlushIfDirty();
        store.FlushIfDirty();
        store.Save();

        Assert.Single(folder.Log.Warnings);
        Assert.Contains("could not be saved", folder.Log.Warnings[0]);
        Assert.False(folder.Has("prefs.json"));
        Assert.Equal(3, store.GetInt("Level"));

        Directory.Delete(folder.PathOf("prefs.json.tmp"));
        // No setter is called after the obstacle is removed. This flush writes just because the
        // failed attempts left the store marked as changed.
        store.FlushIfDirty();

        Assert.Equal(["prefs.json"], folder.FileNames());
        // The recovery is logged as information, so the warning count is not affected.
        Assert.Contains(folder.Log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("saved again"));
        using var reopened = folder.Open();
        Assert.Equal(3, reopened.GetInt("Level"));
    }

    [Fact]
    public void FolderIsCreatedWhenMissing()
    {
        using var folder = new PreferenceFolder();
        using var store = folder.Open();
        // The fixture creates the parent folder but not this one, so it must come from opening the
        // store, before anything is written.
        Assert.True(Directory.Exists(folder.Path));

        store.SetInt("Level", 1);
        store.FlushIfDirty();
        Assert.True(folder.Has("prefs.json"));
    }
}
