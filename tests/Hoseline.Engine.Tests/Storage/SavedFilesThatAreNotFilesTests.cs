/*
 * Checks that opening and saving preferences neither hang nor touch foreign files when something
 * odd sits under one of the saved names. The theories plant one of four such things as the main
 * file, the backup or the temporary file, open the store under a time limit, and compare the
 * single warning and the values with what is expected. The other tests cover links to ordinary,
 * missing or foreign files, a pipe in the way of a save, and a file exactly at the size limit.
 * Planting must come before opening, since the saved files are read at that point.
 */
using System.Runtime.Versioning;
using System.Text;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

/// <summary>
/// Saved files that are not plain files of a sensible size: a named pipe, a link to an endless
/// device, a file of many megabytes. The store opens at once, sets each aside in one warning
/// line, and a save never writes through a link or into a pipe.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SavedFilesThatAreNotFilesTests
{
    /// <summary>
    /// Two keys, matching the "restored 2 keys" text expected in the warnings.
    /// </summary>
    private const string Older = "{\"Level\": 2, \"Sound\": \"ON\"}";

    // Long enough for any honest start on a busy machine; a hang or an endless read never ends.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The first string selects what Plant creates, and the second is the reason expected in the
    /// warning. A kind that Plant does not name gets the oversized file, so the two lists must be
    /// kept in step.
    /// </summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "a named pipe", "not a regular file" },
        { "a link to /dev/zero", "not a regular file" },
        { "a link to /dev/urandom", "not a regular file" },
        { "a file over 1 MiB", "larger than 1 MiB" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void AMainFileThatIsNotAFile_IsMovedAsideAtOnce_AndTheBackupRestored(string kind, string reason)
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.bak", Older);
        Plant(folder, kind, "prefs.json");

        using var store = OpenWithinGuard(folder);

        Assert.Equal((2, "ON"), (store.GetInt("Level"), store.GetString("Sound")));
        var warning = Assert.Single(folder.Log.Warnings);
        // The closing parenthesis is left out because more detail may follow the reason.
        Assert.StartsWith($"Preferences file prefs.json could not be read ({reason}", warning);
        Assert.EndsWith($"; moved aside to {PreferenceFolder.CorruptName}; restored 2 keys from prefs.json.bak", warning);
        // The pipe, link or large file itself was renamed. No prefs.json exists yet, because the
        // restored values have not been flushed at this point.
        Assert.Equal(["prefs.json.bak", PreferenceFolder.CorruptName], folder.FileNames());
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void AMainFileThatIsNotAFile_WithoutBackup_StartsEmpty_AndTheNextSaveIsAPlainFile(string kind, string reason)
    {
        using var folder = new PreferenceFolder();
        Plant(folder, kind, "prefs.json");

        using (var store = OpenWithinGuard(folder))
        {
            Assert.False(store.HasKey("Level"));
            Assert.Contains(reason, Assert.Single(folder.Log.Warnings));
            // Written by the disposal at the end of the block, which must create a new plain file
            // under the name that was just freed.
            store.SetInt("Level", 4);
        }

        Assert.False(folder.IsLink("prefs.json"));
        Assert.Equal("4", ReadLevel(folder));
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void ABackupThatIsNotAFile_IsSaidAndNotRead(string kind, string reason)
    {
        using var folder = new PreferenceFolder();
        // There is no main file, so the store has to turn to the backup and meets the planted one.
        Plant(folder, kind, "prefs.json.bak");

        using var store = OpenWithinGuard(folder);

        Assert.False(store.HasKey("Level"));
        var warning = Assert.Single(folder.Log.Warnings);
        Assert.StartsWith($"Preferences file prefs.json is missing; prefs.json.bak could not be read either ({reason}", warning);
        Assert.EndsWith("); starting with empty preferences", warning);
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void ATemporaryFileThatIsNotAFile_IsPassedOverForTheBackup(string kind, string reason)
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.bak", Older);
        // With the main file missing, the temporary file is tried before the backup. Being refused
        // there must not keep the store from going on to the good backup.
        Plant(folder, kind, "prefs.json.tmp");

        using var store = OpenWithinGuard(folder);

        Assert.Equal(2, store.GetInt("Level"));
        var warning = Assert.Single(folder.Log.Warnings);
        Assert.Contains($"prefs.json.tmp left by an interrupted save could not be read ({reason}", warning);
        Assert.EndsWith("restored 2 keys from prefs.json.bak", warning);
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    public void ASaveNeverWritesThroughALinkLeftInTheFolder(string name)
    {
        using var folder = new PreferenceFolder();
        // Lies beside the data folder but inside the temporary root, so it is deleted along with
        // the fixture.
        var victim = folder.PathOf("../victim.txt");
        File.WriteAllText(victim, "someone else's file");
        folder.Write("prefs.json", Older);
        folder.Link(name, victim);

        using (var store = OpenWithinGuard(folder))
        {
            store.SetInt("Level", 5);
        }

        // Writing to the temporary file or copying the backup by its name alone would follow the
        // link and replace this text. The save must put a file of its own in the link's place.
        Assert.Equal("someone else's file", File.ReadAllText(victim));
        Assert.False(folder.IsLink("prefs.json"));
        Assert.Equal("5", ReadLevel(folder));
        Assert.Equal(Older, folder.ReadText("prefs.json.bak"));
        Assert.False(folder.IsLink("prefs.json.bak"));
    }

    [Fact]
    public async Task ASaveReplacesANamedPipeLeftAsTheTemporaryFile()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", Older);
        folder.MakeFifo("prefs.json.tmp");

        // Runs the disposal under the time limit as well, which OpenWithinGuard would not do. The
        // main file is good, so the save is the step that meets the pipe, and opening a pipe for
        // writing can block until a reader appears.
        var saved = Task.Run(() =>
        {
            using var store = folder.Open();
            store.SetInt("Level", 6);
        });

        await saved.WaitAsync(HangGuard);
        Assert.Equal("6", ReadLevel(folder));
    }

    [Fact]
    public void ALinkToAFile_IsRead_AndTheNextSaveKeepsAFileOfItsOwn()
    {
        using var folder = new PreferenceFolder();
        var elsewhere = folder.PathOf("../elsewhere.json");
        File.WriteAllText(elsewhere, Older);
        folder.Link("prefs.json", elsewhere);

        using (var store = OpenWithinGuard(folder))
        {
            Assert.Equal(2, store.GetInt("Level"));
            // A link is not refused as such: one that leads to a regular file is read without a
            // warning.
            Assert.Empty(folder.Log.Warnings);
            store.SetInt("Level", 3);
        }

        // The save replaced the link and not the file behind it, which still has Level 2 while
        // prefs.json now has 3.
        Assert.Equal(Older, File.ReadAllText(elsewhere));
        Assert.False(folder.IsLink("prefs.json"));
        Assert.Equal("3", ReadLevel(folder));
    }

    [Fact]
    public void ABackupThatLinksToNothing_BesideGoodPrefs_IsWrittenAgain()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", Older);
        // The target is never created, so the link exists but leads nowhere.
        folder.Link("prefs.json.bak", folder.PathOf("gone.json"));

        using (var store = OpenWithinGuard(folder))
        {
            Assert.Equal(2, store.GetInt("Level"));
            // Checked before any change is made, so the repair belongs to opening the store and
            // does not wait for the next save.
            Assert.EndsWith("written again from prefs.json", Assert.Single(folder.Log.Warnings));
            store.SetInt("Level", 3);
        }

        Assert.False(folder.IsLink("prefs.json.bak"));
        Assert.Equal(Older, folder.ReadText("prefs.json.bak"));
        Assert.Equal("3", ReadLevel(folder));
    }

    [Fact]
    public void AFileOfExactly1MiB_IsStillRead()
    {
        using var folder = new PreferenceFolder();
        // The limit is inclusive. One byte more, as in OversizedJson, is refused.
        folder.Write("prefs.json", PaddedJson(FilePreferenceMedium.MaxFileBytes));

        using var store = OpenWithinGuard(folder);

        Assert.Equal(7, store.GetInt("Level"));
        Assert.Empty(folder.Log.Warnings);
    }

    private static void Plant(PreferenceFolder folder, string kind, string name)
    {
        switch (kind)
        {
            case "a named pipe": folder.MakeFifo(name); break;
            case "a link to /dev/zero": folder.Link(name, "/dev/zero"); break;
            case "a link to /dev/urandom": folder.Link(name, "/dev/urandom"); break;
            default: folder.Write(name, OversizedJson()); break;
        }
    }

    private static PreferenceStore OpenWithinGuard(PreferenceFolder folder)
    {
        // Opening runs on another thread because a blocked read cannot be interrupted from here.
        // On a hang the wait gives up and the test fails, while the stuck task is left behind. An
        // exception from opening surfaces through Wait. The caller owns the returned store and
        // must dispose it.
        var opening = Task.Run(folder.Open);
        if (!opening.Wait(HangGuard))
        {
            Assert.Fail($"opening the store did not end within {HangGuard.TotalSeconds} s");
        }

        return opening.Result;
    }

    private static string ReadLevel(PreferenceFolder folder)
    {
        using var document = System.Text.Json.JsonDocument.Parse(folder.Read("prefs.json"));
        // Returns the JSON text of the value, so a number gives 4 while a string would keep its
        // quotes. A file without "Level" makes this throw.
        return document.RootElement.GetProperty("Level").GetRawText();
    }

    /// <summary>
    /// Valid JSON apart from its size, so being one byte over the limit is the sole reason to
    /// refuse it.
    /// </summary>
    private static byte[] OversizedJson() => PaddedJson(FilePreferenceMedium.MaxFileBytes + 1);

    /// <summary>A valid file of exactly <paramref name="length"/> bytes with "Level" 7 in it.</summary>
    private static byte[] PaddedJson(int length)
    {
        const string head = "{\"Level\": 7, \"Pad\": \"";
        const string tail = "\"}";
        // All characters are ASCII, so one character is one byte and the lengths add up exactly.
        // The head has 21 and the tail 2, so a length of 100 gets 77 filler characters. Below 23
        // the count would be negative and the string constructor would throw.
        return Encoding.UTF8.GetBytes(head + new string('x', length - head.Length - tail.Length) + tail);
    }
}
