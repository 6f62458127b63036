/*
 * Builds the graphics and captions page in a headless host and calls its button methods. Page
 * makes the component with a label for each setting, and ValueOf finds the label that belongs to a
 * button. The tests follow a setting both ways: from presses to the label and to what
 * SavedGraphics reads, and from stored values to the labels of a freshly opened page.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Menus;

/// <summary>The settings' graphics and captions page: each button steps its setting on, saves it at once and shows it; the last choice wraps round to the first.</summary>
public class GraphicsOptionsTests
{
    /// <summary>
    /// Each row holds a button's method, the number of its choices and the text after each press.
    /// The presses make one full round, so the last text is the choice the page started from:
    /// window size goes from 1280 × 720 through three others and back.
    /// </summary>
    public static TheoryData<string, int, string[]> Steps => new()
    {
        { nameof(GraphicsOptions.WindowSizeBtn), 4, ["1600 × 900", "1920 × 1080", "1024 × 768", "1280 × 720"] },
        { nameof(GraphicsOptions.RenderScaleBtn), 5, ["100 %", "85 %", "75 %", "50 %", "Auto"] },
        { nameof(GraphicsOptions.FrameCapBtn), 3, ["No cap", "30 a second", "60 a second"] },
        { nameof(GraphicsOptions.DisplayBtn), 2, ["Full screen", "Window"] },
        { nameof(GraphicsOptions.ShadowsBtn), 2, ["On", "Off"] },
        { nameof(GraphicsOptions.VSyncBtn), 2, ["On (next start)", "Off"] },
        { nameof(GraphicsOptions.CaptionSizeBtn), 3, ["Large", "Largest", "Normal"] },
        { nameof(GraphicsOptions.CaptionBackgroundBtn), 3, ["Solid", "None", "Dim"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachPressStepsTheSettingOn_SavesIt_AndShowsIt(string button, int choices, string[] shown)
    {
        using var host = new HeadlessHost();
        var options = Page(host);
        var value = ValueOf(options, button);
        // Looked up by name so that one test serves all the buttons; the method must be public,
        // without parameters and not overloaded, or the lookup or the binding fails.
        var press = typeof(GraphicsOptions).GetMethod(button)!.CreateDelegate<Action>(options);

        var seen = new List<string>();
        for (var i = 0; i < choices; i++)
        {
            press();
            seen.Add(value.text);
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void TheSavedChoices_AreWhatTheWindowReads()
    {
        using var host = new HeadlessHost();
        var options = Page(host);

        options.WindowSizeBtn();
        options.WindowSizeBtn();
        options.FrameCapBtn();
        options.ShadowsBtn();
        options.RenderScaleBtn();
        options.RenderScaleBtn();

        // Two presses lead past 1600 × 900 to 1920 × 1080 and past 100 % to 0.85; one press takes
        // the cap off, which is stored as 0. Starting from Default also checks that settings
        // without a press kept their values.
        Assert.Equal(
            GraphicsSettings.Default with { Width = 1920, Height = 1080, FrameCap = 0, Shadows = true, RenderScale = 0.85f },
            SavedGraphics.Read(host.Store));
    }

    [Fact]
    public void OpeningThePage_ShowsWhatWasSaved()
    {
        using var host = new HeadlessHost();
        // Written straight to the store before the page exists, so the labels can only come from
        // reading it. The size is stored with a plain x but shown with ×, and the unwritten frame
        // cap falls back to 60 a second.
        host.Store.SetString("WindowSize", "1024x768");
        host.Store.SetInt("Fullscreen", 1);
        host.Store.SetString("CaptionSize", "Largest");

        var options = Page(host);

        Assert.Equal(("1024 × 768", "Full screen", "Largest", "60 a second"), (options.windowSizeValue.text, options.displayValue.text, options.captionSizeValue.text, options.frameCapValue.text));
    }

    private static GraphicsOptions Page(HeadlessHost host)
    {
        GraphicsOptions options = null!;
        host.BuildScene(_ =>
        {
            var page = new GameObject("Graphics Panel");
            // Kept inactive while its fields are filled, so that the page comes to life, at
            // SetActive further down, with its labels and sound already there.
            page.SetActive(false);
            options = page.AddComponent<GraphicsOptions>();
            options.buttonSound = page.AddComponent<AudioSource>();
            // Gives a label to each public Text field, so a new setting needs no change here. It
            // does need its own case in ValueOf, which otherwise answers with the caption
            // background's label.
            foreach (var field in typeof(GraphicsOptions).GetFields().Where(f => f.FieldType == typeof(Text)))
            {
                field.SetValue(options, new GameObject(field.Name, page.transform).AddComponent<Text>());
            }
        });
        options.gameObject.SetActive(true);
        host.Step();
        return options;
    }

    private static Text ValueOf(GraphicsOptions options, string button) => button switch
    {
        nameof(GraphicsOptions.WindowSizeBtn) => options.windowSizeValue,
        nameof(GraphicsOptions.RenderScaleBtn) => options.renderScaleValue,
        nameof(GraphicsOptions.FrameCapBtn) => options.frameCapValue,
        nameof(GraphicsOptions.DisplayBtn) => options.displayValue,
        nameof(GraphicsOptions.ShadowsBtn) => options.shadowsValue,
        nameof(GraphicsOptions.VSyncBtn) => options.vsyncValue,
        nameof(GraphicsOptions.CaptionSizeBtn) => options.captionSizeValue,
        _ => options.captionBackgroundValue,
    };
}
