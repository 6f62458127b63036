/*
 * Checks how SavedGraphics.Read turns stored preferences into GraphicsSettings, using a fresh
 * in-memory store for each case. One test compares whole settings for good and bad values; the
 * other feeds each offered window size and render scale through the reader and back to text.
 */
using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>The graphics settings read from what was saved: each key as written, a missing or unusable one as its default.</summary>
public class SavedGraphicsTests
{
    /// <summary>
    /// Each expected value is the default with only the named fields changed, so a key that
    /// disturbs another setting fails too. The stored type counts as well as the value: FrameCap is
    /// text, so the integer 30 is ignored, and Fullscreen is an integer, so the text "1" is
    /// ignored. "Unlimited" reads as a cap of 0.
    /// </summary>
    public static TheoryData<Action<PreferenceStore>, GraphicsSettings> Saved => new()
    {
        { _ => { }, GraphicsSettings.Default },
        { s => s.SetInt("Fullscreen", 1), GraphicsSettings.Default with { Fullscreen = true } },
        { s => s.SetString("WindowSize", "1920x1080"), GraphicsSettings.Default with { Width = 1920, Height = 1080 } },
        { s => s.SetString("WindowSize", "1024x768"), GraphicsSettings.Default with { Width = 1024, Height = 768 } },
        { s => s.SetString("RenderScale", "0.75"), GraphicsSettings.Default with { RenderScale = 0.75f } },
        { s => s.SetString("RenderScale", "Auto"), GraphicsSettings.Default },
        { s => s.SetInt("Shadows", 1), GraphicsSettings.Default with { Shadows = true } },
        { s => s.SetString("FrameCap", "30"), GraphicsSettings.Default with { FrameCap = 30 } },
        { s => s.SetString("FrameCap", "Unlimited"), GraphicsSettings.Default with { FrameCap = 0 } },
        { s => s.SetInt("VSync", 1), GraphicsSettings.Default with { VSync = true } },
        { s => { s.SetInt("Fullscreen", 0); s.SetInt("Shadows", 0); }, GraphicsSettings.Default },

        // What the settings never write is read as not saved, even before the load-time check has set it aside.
        { s => s.SetString("WindowSize", "640x480"), GraphicsSettings.Default },
        { s => s.SetString("RenderScale", "2"), GraphicsSettings.Default },
        { s => s.SetInt("FrameCap", 30), GraphicsSettings.Default },
        { s => s.SetString("Fullscreen", "1"), GraphicsSettings.Default },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void WhatWasSaved_IsReadBack(Action<PreferenceStore> save, GraphicsSettings expected)
    {
        using var store = PreferenceStore.InMemory();
        save(store);

        Assert.Equal(expected, SavedGraphics.Read(store));
    }

    [Fact]
    public void EveryOfferedChoice_ReadsBackAsItself()
    {
        using var store = PreferenceStore.InMemory();
        foreach (var size in SavedGraphics.WindowSizes)
        {
            // The store is shared by the whole loop; each write replaces the size before it.
            store.SetString("WindowSize", size);
            var read = SavedGraphics.Read(store);
            Assert.Equal(size, $"{read.Width}x{read.Height}");
        }

        foreach (var scale in SavedGraphics.RenderScales)
        {
            store.SetString("RenderScale", scale);
            // Auto reads as a null scale, so ToString is skipped and AutoScale takes its place.
            // Invariant culture keeps 0.75 from becoming "0,75" on some machines.
            Assert.Equal(scale, SavedGraphics.Read(store).RenderScale?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? SavedGraphics.AutoScale);
        }
    }
}
