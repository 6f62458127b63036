/*
 * Feeds the liveness tracker scripted frames and compares the graphics it reports as live with
 * those expected. Parse turns a script line into a frame number and digests, and Graphic gives
 * each name one lasting object, since the tracker knows graphics by reference. The tracker carries
 * state from frame to frame, so each run uses a single instance and asks in script order.
 */
using Hoseline.Desktop.UiDrawing;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>Which graphics count as live frame by frame: changed since the frame before, or not drawn in it.</summary>
public sealed class UiLivenessTests
{
    /// <summary>Frames as "frame: graphic=digest …", and the graphics each must find live.</summary>
    public static TheoryData<string, string[], string[]> Runs() => new()
    {
        { "a new graphic is live on its first frame only, while it holds still", ["1: a=1", "2: a=1", "3: a=1"], ["a", "", ""] },
        { "a graphic changing every frame stays live", ["1: a=1", "2: a=2", "3: a=3", "4: a=1"], ["a", "a", "a", "a"] },
        { "a change makes it live for that frame", ["1: a=1", "2: a=1", "3: a=2", "4: a=2"], ["a", "", "a", ""] },
        { "one graphic's change leaves the others alone", ["1: a=1 b=1", "2: a=1 b=1", "3: a=1 b=2"], ["a b", "", "b"] },
        { "a graphic left out of a frame is new when it comes back", ["1: a=1 b=1", "2: a=1 b=1", "3: b=1", "4: a=1 b=1"], ["a b", "", "", "a"] },
        { "frames the UI was not drawn in count as changes", ["1: a=1", "2: a=1", "4: a=1"], ["a", "", "a"] },
        { "the same frame drawn again keeps its answers, live or not", ["1: a=1 b=1", "2: a=2 b=1", "2: a=2 b=1", "3: a=2 b=1"], ["a b", "a", "a", ""] },
        { "the same frame drawn again with a change is live", ["1: a=1", "2: a=1", "2: a=2", "3: a=2"], ["a", "", "a", ""] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Liveness_FollowsEachGraphicsDigest(string what, string[] frames, string[] expected)
    {
        var liveness = new UiLiveness();
        var graphics = new Dictionary<string, object>();

        for (var f = 0; f < frames.Length; f++)
        {
            var (frame, drawn) = Parse(frames[f]);
            // ToList makes the IsLive calls straight away, once per drawn graphic. They record
            // state as well as answer, so evaluating the query again for the message below would
            // disturb the run.
            var live = drawn.Where(d => liveness.IsLive(Graphic(graphics, d.Name), d.Digest, frame)).Select(d => d.Name).ToList();

            // The message gives the position in the run beside the script line, as the scripted
            // frame number may skip or repeat.
            Assert.True(string.Join(' ', live) == expected[f], $"{what}: frame {f + 1} ({frames[f]}) found [{string.Join(' ', live)}] live");
        }
    }

    [Fact]
    public void Graphics_AreToldApartByReference_NotByEquality()
    {
        var liveness = new UiLiveness();
        var first = new EqualToAll();
        var second = new EqualToAll();
        liveness.IsLive(first, 7, 1);
        // The second frame with the same digest settles the first object, so it is no longer live.
        liveness.IsLive(first, 7, 2);

        // Digest and frame match the first object's, so a lookup by equality would find its entry
        // and answer false.
        Assert.True(liveness.IsLive(second, 7, 2));
        // Asking about the second object must not have overwritten what is stored for the first.
        Assert.False(liveness.IsLive(first, 7, 2));
    }

    /// <summary>
    /// The object is created the first time a name appears and reused afterwards; a new one per
    /// frame would look like a new graphic each time.
    /// </summary>
    private static object Graphic(Dictionary<string, object> graphics, string name) =>
        graphics.TryGetValue(name, out var graphic) ? graphic : graphics[name] = new object();

    /// <summary>
    /// "2: a=2 b=1" becomes frame 2 with (a, 2) and (b, 1). The space after the colon would produce
    /// an empty entry, which the split option removes.
    /// </summary>
    private static (int Frame, List<(string Name, ulong Digest)> Drawn) Parse(string frame)
    {
        var parts = frame.Split(':');
        var drawn = parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => d.Split('='))
            .Select(d => (d[0], ulong.Parse(d[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), drawn);
    }

    /// <summary>An object that claims to equal every other.</summary>
    private sealed class EqualToAll
    {
        public override bool Equals(object? obj) => obj is EqualToAll;

        /// <summary>
        /// A constant hash agrees with Equals and makes these objects collide in a hash table, so a
        /// table using default equality would treat them as one key.
        /// </summary>
        public override int GetHashCode() => 0;
    }
}
