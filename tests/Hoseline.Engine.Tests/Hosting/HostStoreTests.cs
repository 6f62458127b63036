/*
 * Checks when preferences reach their medium, using an in-memory one that counts writes. Prefs
 * calls change the store given to the host, and the host writes it out at the end of a frame or
 * when it is disposed.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Hosting;

public class HostStoreTests
{
    [Fact]
    public void ChangesAreWrittenAtTheEndOfTheFrame_OnceForManySets()
    {
        var medium = new MemoryPreferenceMedium();
        using var host = new HeadlessHost(store: PreferenceStore.Open(medium, new Logger()));
        Prefs.SetInt("Level", 3);
        Prefs.SetString("Sound", "OFF");
        Prefs.SetInt("Level", 4);
        Assert.Equal(0, medium.WriteCount);

        host.Step();
        // Three sets, two of them to the same key, cost one write; the five unchanged frames that
        // follow add none.
        Assert.Equal(1, medium.WriteCount);
        host.Step(5);
        Assert.Equal(1, medium.WriteCount);
    }

    [Fact]
    public void AValueWrittenInOneRun_IsReadInTheNext()
    {
        var medium = new MemoryPreferenceMedium();
        // No frame is stepped here, so disposing the host is what saves the value. The block must
        // close before the second store opens on the same medium.
        using (var first = new HeadlessHost(store: PreferenceStore.Open(medium, new Logger())))
        {
            Prefs.SetInt("_Coins_", 700);
        }

        using var second = new HeadlessHost(store: PreferenceStore.Open(medium, new Logger()));
        Assert.Equal(700, Prefs.GetInt("_Coins_"));
        Assert.Equal(1, Prefs.GetInt("Selected_Mode", 1));
        Assert.Equal(string.Empty, Prefs.GetString("Music"));
    }
}
