/*
 * Checks what a preference store does on opening when its saved files are damaged, missing or left
 * behind by an interrupted save. A test plants prefs.json, prefs.json.bak or prefs.json.tmp in a
 * temporary folder, opens the store on it, then compares the values read, the warnings logged and
 * the files left on disk. The main file is tried first, then a complete temporary file, then the
 * backup, and with none of them usable the store starts empty. The log belongs to the folder and
 * outlives a store, so warning counts cover every opening in a test.
 */
using System.Text;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

public sealed class PreferenceRecoveryTests
{
    /// <summary>
    /// Older has two keys and Newer three, so the "restored N keys" text in a warning tells which
    /// file was used, and the presence of "Best" does the same for the values.
    /// </summary>
    private const string Older = "{\"Level\": 2, \"Sound\": \"ON\"}";
    private const string Newer = "{\"Level\": 3, \"Sound\": \"OFF\", \"Best\": 900}";

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        // The fixed seed gives the same 512 bytes on every run, so a failure on this row can be
        // repeated.
        var random = new byte[512];
        new Random(20270304).NextBytes(random);
        // Newer is 41 bytes long, so the first row keeps 20 of them and stops right after the key
        // "Sound". The second row loses the closing brace but still has all three entries
        // complete.
        var saved = Encoding.UTF8.GetBytes(Newer);
        return new()
        {
            { "truncated", saved[..(saved.Length / 2)] },
            { "cut before the closing brace", saved[..^1] },
            { "empty", [] },
            { "random bytes", random },
            { "zeros after a power cut", new byte[64] },
            { "array", "[3, \"OFF\"]"u8.ToArray() },
            { "bare number", "3"u8.ToArray() },
            { "bare string", "\"OFF\""u8.ToArray() },
            { "null", "null"u8.ToArray() },
            { "two objects", "{\"Level\": 3} {\"Level\": 4}"u8.ToArray() },
            { "invalid UTF-8 in a key", [.. "{\""u8, 0xC3, .. "\": 1}"u8] },
            { "escaped lone surrogate", "{\"Name\": \"\\uD800\"}"u8.ToArray() },
        };
    }

    /// <summary>
    /// Valid JSON is not enough to count as readable: the array, number, string and null rows
    /// parse, but their root is not an object, and they are handled like broken text.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFileIsMovedAsideAndTheBackupRestored(string _, byte[] content)
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.bak", Older);
        folder.Write("prefs.json", content);

        using (var store = folder.Open())
        {
            // "Best" must be absent even for the row that lacks just the closing brace. Entries
            // that could still be picked out of a damaged file are not mixed with those of the
            // backup.
            Assert.Equal((2, "ON", false), (store.GetInt("Level"), store.GetString("Sound"), store.HasKey("Best")));
            var warning = Assert.Single(folder.Log.Warnings);
            Assert.StartsWith("Preferences file prefs.json could not be read (", warning);
            Assert.EndsWith($"; moved aside to {PreferenceFolder.CorruptName}; restored 2 keys from prefs.json.bak", warning);
            // The damaged bytes are kept exactly as they were, under a name made from the folder's
            // pinned clock.
            Assert.Equal(content, folder.Read(PreferenceFolder.CorruptName));
            Assert.Equal(Older, folder.ReadText("prefs.json.bak"));

            // The restored values become the main file at the end of the first frame.
            store.FlushIfDirty();
        }

        // A save normally copies the main file over the backup. Here the main file had been moved
        // aside, so there was nothing to copy and the good backup stays as it was.
        Assert.Equal(Older, folder.ReadText("prefs.json.bak"));
        using var reopened = folder.Open();
        Assert.Equal(2, reopened.GetInt("Level"));
        // Still the one warning from the first opening: the flushed main file was read without
        // complaint.
        Assert.Single(folder.Log.Warnings);
    }

    [Fact]
    public void UnreadableFileWithoutBackupStartsEmpty()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "{\"Level\": ");

        using var store = folder.Open();

        Assert.False(store.HasKey("Level"));
        var warning = Assert.Single(folder.Log.Warnings);
        Assert.Contains($"moved aside to {PreferenceFolder.CorruptName}", warning);
        Assert.EndsWith("; starting with empty preferences", warning);
        // Opening creates no new prefs.json. The file set aside is all there is until something is
        // saved.
        Assert.Equal([PreferenceFolder.CorruptName], folder.FileNames());
    }

    [Fact]
    public void UnreadableBackupIsSaidAndLeftAlone()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "[]");
        folder.Write("prefs.json.bak", "{\"Level\"");

        using var store = folder.Open();

        // The main file "[]" is well-formed but not an object, so the store turns to the backup,
        // which is cut off after its first key. Both failures go into one warning line.
        Assert.False(store.HasKey("Level"));
        var warning = Assert.Single(folder.Log.Warnings);
        Assert.Contains("prefs.json.bak could not be read either", warning);
        Assert.EndsWith("; starting with empty preferences", warning);
        Assert.Equal("{\"Level\"", folder.ReadText("prefs.json.bak"));
    }

    /// <summary>
    /// The clock is pinned, so both openings arrive at the same name for the file they set aside.
    /// The second finds it taken and adds "-2". Neither store is changed before it is disposed, so
    /// no prefs.json is written between the two steps.
    /// </summary>
    [Fact]
    public void CorruptFilesOfTheSameSecondDoNotOverwriteEachOther()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "first");
        folder.Open().Dispose();
        folder.Write("prefs.json", "second");
        folder.Open().Dispose();

        Assert.Equal("first", folder.ReadText(PreferenceFolder.CorruptName));
        Assert.Equal("second", folder.ReadText(PreferenceFolder.CorruptName + "-2"));
    }

    [Fact]
    public void CompleteTemporaryFileIsUsedWhenTheMainFileIsMissing()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.bak", Older);
        folder.Write("prefs.json.tmp", Newer);

        using (var store = folder.Open())
        {
            Assert.Equal((3, "OFF", 900), (store.GetInt("Level"), store.GetString("Sound"), store.GetInt("Best")));
            var warning = Assert.Single(folder.Log.Warnings);
            Assert.Equal(
                "Preferences file prefs.json is missing; restored 3 keys from prefs.json.tmp left by an interrupted save",
                warning);
        }

        // Renamed into place at once, so it counts as saved even if the game never writes again.
        Assert.Equal(["prefs.json", "prefs.json.bak"], folder.FileNames());
        // Checked after the store is closed without any change made to it, so the file can only
        // have come from the opening. The backup is not touched by that rename.
        Assert.Equal(Newer, folder.ReadText("prefs.json"));
        Assert.Equal(Older, folder.ReadText("prefs.json.bak"));
    }

    [Fact]
    public void CompleteTemporaryFileIsNewerThanTheBackupOfAnUnreadableMainFile()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", "garbage");
        folder.Write("prefs.json.bak", Older);
        folder.Write("prefs.json.tmp", Newer);

        using var store = folder.Open();

        Assert.Equal(3, store.GetInt("Level"));
        Assert.EndsWith("restored 3 keys from prefs.json.tmp left by an interrupted save", Assert.Single(folder.Log.Warnings));
        // The temporary file has become prefs.json, which is why it is missing from the list,
        // while the unreadable main file is kept beside it. The names are in ordinal order.
        Assert.Equal(["prefs.json", "prefs.json.bak", PreferenceFolder.CorruptName], folder.FileNames());
    }

    [Fact]
    public void IncompleteTemporaryFileIsIgnoredForTheBackup()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.bak", Older);
        // The first ten characters are {"Level": and a space, so the text ends before any value.
        folder.Write("prefs.json.tmp", Newer[..10]);

        using var store = folder.Open();

        Assert.Equal(2, store.GetInt("Level"));
        Assert.Equal(
            "Preferences file prefs.json is missing; prefs.json.tmp left by an interrupted save is incomplete "
                + "and was ignored; restored 2 keys from prefs.json.bak",
            Assert.Single(folder.Log.Warnings));
    }

    /// <summary>
    /// A null content means that the file does not exist at that point. The last column is the
    /// expected "Level", where 0 is what GetInt returns for an absent key.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int> CrashPointsOfASave()
    {
        // Files on disk when a save from Older (Level 2) to Newer (Level 3) is cut short at each
        // step; the backup holds an even earlier save (Level 1) until it is replaced.
        const string earliest = "{\"Level\": 1}";
        // Cuts Newer right after the key "Sound". Level 3 is already complete in that half, so a
        // store that accepted partial text would show 3 where 2 or 0 is expected.
        var half = Newer[..(Newer.Length / 2)];
        // A readable main file wins over a complete temporary file, so Level stays 2 until the
        // rename. In the last row there is no main file, and the same temporary content gives 3.
        return new()
        {
            { "writing the temporary file", Older, half, earliest, 2 },
            { "temporary file flushed", Older, Newer, earliest, 2 },
            { "copying the backup", Older, Newer, Older[..5], 2 },
            { "backup copied", Older, Newer, Older, 2 },
            { "renamed", Newer, null, Older, 3 },
            { "writing the very first save", null, half, null, 0 },
            { "very first save flushed", null, Newer, null, 3 },
        };
    }

    [Theory]
    [MemberData(nameof(CrashPointsOfASave))]
    public void ACrashAnywhereInASaveOpensTheLastOrPreviousSave(
        string _, string? main, string? temporary, string? backup, int level)
    {
        using var folder = new PreferenceFolder();
        Directory.CreateDirectory(folder.Path);
        foreach (var (name, content) in new[] { ("prefs.json", main), ("prefs.json.tmp", temporary), ("prefs.json.bak", backup) })
        {
            if (content is not null)
            {
                folder.Write(name, content);
            }
        }

        using var store = folder.Open();

        Assert.Equal(level, store.GetInt("Level"));
        // A half-written temporary file is an expected trace of a crash, not corruption, so it
        // must not be set aside under a corrupt name.
        Assert.DoesNotContain(folder.FileNames(), n => n.StartsWith(FilePreferenceMedium.CorruptFilePrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void BadEntriesAreSkippedWithAWarningEachAndTheRestKept()
    {
        using var folder = new PreferenceFolder();
        // Big is one above int.MaxValue and Small one below int.MinValue, while Max is exactly the
        // limit and must be kept.
        folder.Write(
            "prefs.json",
            "{\"Level\": 3, \"Big\": 2147483648, \"Small\": -2147483649, \"Half\": 1.5, "
                + "\"Flag\": true, \"Nothing\": null, \"List\": [1], \"Sound\": \"OFF\", \"Max\": 2147483647}");

        using var store = folder.Open();

        Assert.Equal((3, "OFF", int.MaxValue), (store.GetInt("Level"), store.GetString("Sound"), store.GetInt("Max")));
        string[] skipped = ["Big", "Small", "Half", "Flag", "Nothing", "List"];
        Assert.All(skipped, key => Assert.False(store.HasKey(key)));
        Assert.Equal(skipped.Length, folder.Log.Warnings.Count);
        // Pairs the first warning with "Big", the second with "Small" and so on, so the warnings
        // must come in the order of the entries in the file.
        Assert.All(skipped.Zip(folder.Log.Warnings), pair => Assert.Contains($"\"{pair.First}\"", pair.Second));
        Assert.Contains("2147483648 is not a 32-bit integer", folder.Log.Warnings[0]);
        // An object with some unusable entries still counts as readable, so it stays in place and
        // is not moved aside.
        Assert.True(folder.Has("prefs.json"));
        Assert.False(folder.Has(PreferenceFolder.CorruptName));
    }

    [Theory]
    [InlineData("a huge number", "{\"Level\": 3, \"Big\": 1HUGE}")]
    [InlineData("a huge key", "{\"Level\": 3, \"HUGE\": true}")]
    [InlineData("a forged key", "{\"Level\": 3, \"Kim\\n2026-12-25 10:00:00.000 ERROR   forged\": null}")]
    public void ASkippedEntry_IsNamedInOneShortLine(string _, string template)
    {
        using var folder = new PreferenceFolder();
        // The number row becomes a 1 followed by 500,000 nines. The forged row has no HUGE and
        // passes through unchanged; its JSON escape \n turns into a real line break once the key
        // is read.
        folder.Write("prefs.json", template.Replace("HUGE", new string('9', 500_000)));

        using var store = folder.Open();

        Assert.Equal(3, store.GetInt("Level"));
        var line = Assert.Single(folder.Log.Entries).ToString();
        Assert.Contains("skipped key", line);
        Assert.DoesNotContain('\n', line);
        Assert.InRange(line.Length, 1, 700);
    }

    [Fact]
    public void FileSavedWithAByteOrderMarkIsRead()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Newer)]);

        using var store = folder.Open();

        Assert.Equal(3, store.GetInt("Level"));
        Assert.Empty(folder.Log.Warnings);
    }

    [Fact]
    public void FileThatCannotBeOpenedIsNeitherMovedNorOverwritten()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", Newer);
        // Holds the file open without sharing, so the store's own attempt to open it fails. Its
        // content may be perfectly good, which is why this case differs from damaged content.
        using (new FileStream(folder.PathOf("prefs.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var store = folder.Open();
            Assert.False(store.HasKey("Level"));
            Assert.Contains("saving nothing this session", Assert.Single(folder.Log.Warnings));

            // Neither these calls nor the disposal at the end of the block may write or warn
            // again. The disposal runs while the file is still held, because the store is declared
            // inside the block.
            store.SetInt("Level", 1);
            store.Save();
            store.FlushIfDirty();
        }

        Assert.Equal(["prefs.json"], folder.FileNames());
        Assert.Equal(Newer, folder.ReadText("prefs.json"));
        Assert.Single(folder.Log.Warnings);
    }

    [Fact]
    public void UnreadableTextInMemoryStartsEmptyWithAWarning()
    {
        var medium = new MemoryPreferenceMedium { Json = "{\"Level\": 3" };
        var log = new RecordingLog();

        using var store = PreferenceStore.Open(medium, log.Logger);

        Assert.False(store.HasKey("Level"));
        Assert.Contains("could not be read", Assert.Single(log.Warnings));
    }
}
