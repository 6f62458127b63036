/*
 * Drives the cache policy through short runs of frames and checks whether each frame draws
 * straight, redraws the cached picture, reuses it or does nothing. The policy remembers earlier
 * fingerprints, so a run uses one instance and its frames must be fed in order.
 */
using Hoseline.Desktop.UiDrawing;
using static Hoseline.Desktop.UiDrawing.UiCacheChoice;

namespace Hoseline.Desktop.Tests.UiDrawing;

public sealed class UiCachePolicyTests
{
    /// <summary>The picture's fingerprints frame by frame ("0" an empty picture) and what each frame must do.</summary>
    public static TheoryData<string, string, UiCacheChoice[]> Runs() => new()
    {
        { "a still UI is drawn straight once, then into the picture, then reused", "a a a a", [Straight, Redraw, Reuse, Reuse] },
        { "a UI changing every frame never redraws the picture", "a b c d", [Straight, Straight, Straight, Straight] },
        { "a change shows straight away, and the picture catches up once it holds", "a a a b b b", [Straight, Redraw, Reuse, Straight, Redraw, Reuse] },
        { "going back to the picture's UI reuses it at once", "a a b a", [Straight, Redraw, Straight, Reuse] },
        { "an empty picture in between does not count as holding still", "a b 0 b", [Straight, Straight, Nothing, Straight] },
        { "an empty picture needs nothing, and the picture survives it", "a a 0 a", [Straight, Redraw, Nothing, Reuse] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Choices_FollowTheFingerprints(string what, string fingerprints, UiCacheChoice[] expected)
    {
        var policy = new UiCachePolicy();

        // The letter's character code serves as the fingerprint, so equal letters mean an
        // unchanged UI. ToArray runs the calls once, in order; a lazy sequence would advance the
        // policy again when the failure message enumerates it.
        var choices = fingerprints.Split(' ').Select(f => f switch
        {
            "0" => policy.Next(0, empty: true),
            _ => policy.Next((ulong)f[0], empty: false),
        }).ToArray();

        Assert.True(expected.SequenceEqual(choices), $"{what}: got {string.Join(", ", choices)}");
    }
}
