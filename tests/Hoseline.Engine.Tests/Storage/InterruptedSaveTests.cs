using System.Runtime.Versioning;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

/// <summary>
/// A save cut short at each of its steps, as a kill would leave it: the files stay for the owner
/// alone at every moment, the next start finds the last or the previous save, and the backup is
/// never left empty.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class InterruptedSaveTests
{
    private const string Older = "{\"Level\": 2}";
    private const string Newer = "{\"Level\": 3}";
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode ReadableByAll = OwnerReadWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>Thrown from a step of a save: nothing after it runs, no clean-up included.</summary>
    private sealed class Killed : Exception;

    [Fact]
    public void TheTemporaryFile_IsForTheOwnerAlone_FromTheMomentItIsMade()
    {
        using var folder = new PreferenceFolder();

        KillAt(folder, SaveStep.TemporaryCreated, store => store.SetInt("Level", 1));

        Assert.True(folder.Has("prefs.json.tmp"));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(folder.PathOf("prefs.json.tmp")));
    }

    [Fact]
    public void AFileRestoredFromTheTemporaryOne_IsForTheOwnerAlone()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json.tmp", Newer);
        File.SetUnixFileMode(folder.PathOf("prefs.json.tmp"), ReadableByAll);

        using var store = folder.Open();

        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(folder.PathOf("prefs.json")));
    }

    [Fact]
    public void AnEmptyBackupLeftByAnInterruptedCopy_IsWrittenAgainFromTheMainFile_AndSaid()
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", Newer);
        folder.Write("prefs.json.bak", "");

        using (var store = folder.Open())
        {
            Assert.Equal(3, store.GetInt("Level"));
            var warning = Assert.Single(folder.Log.Warnings);
            Assert.StartsWith("Preferences backup prefs.json.bak could not be read (", warning);
            Assert.EndsWith("); written again from prefs.json", warning);
        }

        Assert.Equal(Newer, folder.ReadText("prefs.json.bak"));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(folder.PathOf("prefs.json.bak")));
    }

    public static TheoryData<string> EveryStep() => [.. Enum.GetNames<SaveStep>()];

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void AKillAtAnyStep_LeavesTheLastOrPreviousSave_AGoodBackup_AndOnlyOwnerFiles(string stepName)
    {
        using var folder = new PreferenceFolder();
        using (var first = folder.Open())
        {
            first.SetInt("Level", 1);
            first.FlushIfDirty();
            first.SetInt("Level", 2);
        }

        KillAt(folder, Enum.Parse<SaveStep>(stepName), store => store.SetInt("Level", 3));

        Assert.All(folder.FileNames(), name => Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(folder.PathOf(name))));
        var log = new RecordingLog();
        using var restarted = PreferenceStore.OpenFolder(folder.Path, log.Logger, () => PreferenceFolder.PinnedUtc);
        Assert.InRange(restarted.GetInt("Level"), 2, 3);
        Assert.DoesNotContain(log.Warnings, w => w.Contains("backup", StringComparison.Ordinal));
        using var backup = System.Text.Json.JsonDocument.Parse(folder.Read("prefs.json.bak"));
        Assert.InRange(backup.RootElement.GetProperty("Level").GetInt32(), 1, 2);
    }

    /// <summary>Opens the folder's store, changes it, and kills its save at <paramref name="step"/>.</summary>
    private static void KillAt(PreferenceFolder folder, SaveStep step, Action<PreferenceStore> change)
    {
        var medium = new FilePreferenceMedium(folder.Path, () => PreferenceFolder.PinnedUtc, reached =>
        {
            if (reached == step)
            {
                throw new Killed();
            }
        });
        var store = PreferenceStore.Open(medium, folder.Log.Logger);
        change(store);

        // The store is abandoned, not closed: a killed game writes nothing more.
        Assert.Throws<Killed>(store.FlushIfDirty);
    }
}
