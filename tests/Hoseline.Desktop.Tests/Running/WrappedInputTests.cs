using System.Reflection;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Running;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Running;

/// <summary>
/// The pressed keys, the built-in player and the monkey each put their input over the host's: the
/// host they make must keep every other option of the one they were given, including options
/// added later. The comparison runs over the options' properties, so a new one is covered.
/// </summary>
public class WrappedInputTests
{
    private static readonly PropertyInfo[] Properties = typeof(GameHostOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void TheFixture_SetsEveryOption_SoThatADroppedOneShows()
    {
        var own = EveryOptionSet();

        var unset = Properties.Where(p => IsDefault(p.PropertyType, p.GetValue(own))).Select(p => p.Name);

        Assert.Empty(unset);
    }

    [Theory]
    [InlineData(null, 42)]
    [InlineData(7, 7)]
    public void WithInput_ChangesTheInputAndSeed_AndKeepsEveryOtherOption(int? seed, int expectedSeed)
    {
        var own = EveryOptionSet();
        var input = new ScriptedInput();

        var wrapped = DesktopSession.WithInput(own, input, seed);

        Assert.Same(input, wrapped.Input);
        Assert.Equal(expectedSeed, wrapped.RandomSeed);
        Assert.Empty(Differences(own, wrapped, nameof(GameHostOptions.Input), nameof(GameHostOptions.RandomSeed)));
    }

    [Fact]
    public void TheMonkey_KeepsEveryOtherOption()
    {
        using var folder = new TempFolder();
        var own = EveryOptionSet();
        var options = new LaunchOptions { Headless = true, Frames = 10, MonkeySeed = 3 };

        var wrapped = new MonkeyRun(options, 3, own.Scenes, own.Log, folder.Path).Over(own);

        Assert.NotSame(own.Input, wrapped.Input);
        Assert.Equal(3, wrapped.RandomSeed);
        Assert.Empty(Differences(own, wrapped, nameof(GameHostOptions.Input), nameof(GameHostOptions.RandomSeed)));
    }

    private static GameHostOptions EveryOptionSet()
    {
        var log = new Logger();
        return new GameHostOptions
        {
            Scenes = new SceneCatalog(),
            Window = new HeadlessWindow(),
            Input = new ScriptedInput(),
            Bindings = InputBindings.CreateDefault(),
            Log = log,
            Store = PreferenceStore.InMemory(log),
            Renderer = new NoRenderer(),
            Audio = new NoAudio(),
            CompactMemoryOnLoad = true,
            RandomSeed = 42,
        };
    }

    /// <summary>The names of the options, other than <paramref name="changed"/>, that are not the very same value in both.</summary>
    private static IEnumerable<string> Differences(GameHostOptions own, GameHostOptions wrapped, params string[] changed) =>
        Properties
            .Where(p => !changed.Contains(p.Name))
            .Where(p => p.PropertyType.IsValueType ? !Equals(p.GetValue(own), p.GetValue(wrapped)) : !ReferenceEquals(p.GetValue(own), p.GetValue(wrapped)))
            .Select(p => p.Name);

    private static bool IsDefault(Type type, object? value) =>
        value is null || (type.IsValueType && value.Equals(Activator.CreateInstance(type)));

    private sealed class NoRenderer : IRenderer
    {
        public void Render(GameHost host)
        {
        }
    }

    private sealed class NoAudio : IAudioOutput
    {
        public void Mirror(GameHost host)
        {
        }
    }
}
