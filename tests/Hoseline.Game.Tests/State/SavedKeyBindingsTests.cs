/*
 * Checks the text form of the moved keys in both directions, Parse and Format, and that Read falls
 * back to the defaults when Parse gives null.
 */
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>The moved keys of play as saved: read back as written, and any text the settings never write read as the defaults.</summary>
public class SavedKeyBindingsTests
{
    /// <summary>
    /// Hose takes F only in the row that also gives Water the key E, which is Hose's default;
    /// Hose=F alone is refused in the test below.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("Hose=I", "Hose", Key.I)]
    [InlineData("Accelerate=K;Brake=B", "Brake", Key.B)]
    [InlineData("Hose=F;Water=E", "Water", Key.E)]
    public void AUsableText_GivesEveryKeyOfPlayItsKey(string text, string? moved, Key? to)
    {
        var keys = SavedKeyBindings.Parse(text)!;

        Assert.NotNull(keys);
        Assert.Equal(RebindableKey.All.Count, keys.Count);
        // Keys named in the text are left out here, so in the Accelerate and Brake row only
        // Brake's new key is checked directly, and Accelerate's through Format.
        Assert.All(RebindableKey.All.Where(k => k.Name != moved && !text.Contains(k.Name + "=", StringComparison.Ordinal)), k => Assert.Equal(k.Default, keys[k.Name]));
        if (moved is not null)
        {
            Assert.Equal(to, keys[moved]);
        }

        // Format lists only moved keys, so all defaults give an empty text.
        Assert.Equal(text, SavedKeyBindings.Format(keys));
    }

    [Theory]
    [InlineData("Hose=F")]
    [InlineData("Hose=Escape")]
    [InlineData("Accelerate=Up")]
    [InlineData("Jump=J")]
    [InlineData("Hose=Banana")]
    [InlineData("Hose=7")]
    [InlineData("Hose=i")]
    [InlineData("Hose=I;Hose=O")]
    [InlineData("Hose")]
    [InlineData("=I")]
    public void ATextTheSettingsNeverWrite_IsNotUsable(string text)
    {
        Assert.Null(SavedKeyBindings.Parse(text));

        using var store = PreferenceStore.InMemory();
        store.SetString("KeyBindings", text);
        Assert.Equal(Key.E, SavedKeyBindings.Read(store)["Hose"]);
    }
}
