/*
 * Runs KeyRemap over a fake input source, with bindings saved in an in-memory preference store,
 * and compares the keys left in the frame with those the game should hear. Typed characters must
 * come through untouched, whatever the bindings say.
 */
using Hoseline.Desktop.Input;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;

namespace Hoseline.Desktop.Tests.Input;

/// <summary>The player's moved keys reach the game as the keys it knows; what was left behind, and nothing else, goes quiet.</summary>
public class KeyRemapTests
{
    [Theory]
    [InlineData("", new[] { Key.E, Key.Tab }, new[] { Key.E, Key.Tab })]
    [InlineData("Hose=I", new[] { Key.I }, new[] { Key.E })]
    [InlineData("Hose=I", new[] { Key.E }, new Key[0])]
    [InlineData("Hose=I", new[] { Key.W, Key.Tab, Key.P }, new[] { Key.W, Key.Tab, Key.P })]
    [InlineData("Hose=F;Water=E", new[] { Key.F }, new[] { Key.E })]
    [InlineData("Hose=F;Water=E", new[] { Key.E, Key.F }, new[] { Key.F, Key.E })]
    [InlineData("Accelerate=Up", new[] { Key.Up }, new[] { Key.Up })]
    public void HeldKeys_ReachTheGameAsItsOwnKeys(string saved, Key[] held, Key[] heard)
    {
        using var store = PreferenceStore.InMemory();
        store.SetString("KeyBindings", saved);
        var frame = new InputFrame();
        frame.TypedCharacters.Add('e');

        new KeyRemap(new Holding(held), store).Poll(frame);

        // Both sides are sorted because the order of held keys carries no meaning.
        Assert.Equal(heard.Order(), frame.KeysHeld.Order());
        Assert.Equal(['e'], frame.TypedCharacters);
    }

    private sealed class Holding(Key[] keys) : IInputSource
    {
        public void Poll(InputFrame frame) => frame.KeysHeld.UnionWith(keys);
    }
}
