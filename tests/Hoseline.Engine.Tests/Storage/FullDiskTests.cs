/*
 * Simulates running out of space in two ways and checks that a failed save loses nothing. The
 * first test flips a flag on an in-memory medium; the second throws an IOException from a callback
 * that the file medium calls at each SaveStep. Both change a value, flush while space is short,
 * then free the space and flush again without setting the value a second time.
 */
using System.Runtime.Versioning;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

/// <summary>
/// Saves that fail as on a full disk: the values are kept and retried, the store tells whether
/// saving fails now, and no empty or partial temporary file is left behind.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class FullDiskTests
{
    private const string Older = "{\"Level\": 2}";

    [Fact]
    public void TheStoreTellsWhileSavingFails_AndWhenItWorksAgain()
    {
        var medium = new MemoryPreferenceMedium();
        var log = new RecordingLog();
        using var store = PreferenceStore.Open(medium, log.Logger);
        Assert.False(store.SavingFails);

        medium.Full = true;
        store.SetInt("Level", 3);
        store.FlushIfDirty();
        Assert.True(store.SavingFails);
        // The failed flush leaves the store dirty, so this one tries again. The single warning
        // asserted at the end shows that repeated failures are not logged each time.
        store.FlushIfDirty();
        Assert.True(store.SavingFails);
        Assert.Null(medium.Json);

        medium.Full = false;
        store.FlushIfDirty();
        Assert.False(store.SavingFails);
        Assert.Contains("\"Level\": 3", medium.Json);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(nameof(SaveStep.TemporaryCreated), "prefs.json.tmp")]
    [InlineData(nameof(SaveStep.TemporaryFlushed), "prefs.json.tmp")]
    [InlineData(nameof(SaveStep.BackupCreated), "prefs.json.bak.tmp")]
    [InlineData(nameof(SaveStep.BackupFlushed), "prefs.json.bak.tmp")]
    public void AWriteThatRunsOutOfSpace_TakesItsTemporaryFileWithIt_AndTheNextWorkingSaveHasAll(string stepName, string temporary)
    {
        using var folder = new PreferenceFolder();
        folder.Write("prefs.json", Older);
        var full = true;
        var step = Enum.Parse<SaveStep>(stepName);
        // The callback reads the captured flag on every call, so clearing it later lets the same
        // store save normally.
        var medium = new FilePreferenceMedium(folder.Path, () => PreferenceFolder.PinnedUtc, reached =>
        {
            if (full && reached == step)
            {
                throw new IOException("No space left on device");
            }
        });
        using var store = PreferenceStore.Open(medium, folder.Log.Logger);
        store.SetInt("Level", 3);

        store.FlushIfDirty();

        Assert.True(store.SavingFails);
        Assert.False(folder.Has(temporary));
        // The old text must survive unchanged, since the failure comes before the main file is
        // replaced.
        Assert.Equal(Older, folder.ReadText("prefs.json"));
        Assert.Contains("No space left on device", Assert.Single(folder.Log.Warnings));

        full = false;
        store.FlushIfDirty();

        Assert.False(store.SavingFails);
        // The exact list proves that no temporary file remains, and the backup now holds the save
        // before this one.
        Assert.Equal(["prefs.json", "prefs.json.bak"], folder.FileNames());
        Assert.Contains("\"Level\": 3", folder.ReadText("prefs.json"));
        Assert.Equal(Older, folder.ReadText("prefs.json.bak"));
    }
}
