/*
 * Measures the mission's screens rather than comparing pictures. A table names the states and how
 * to bring each one up; both theories start a fresh UiHost, apply the state, take one step and
 * then look at what is active. One checks the controls for size, screen edges and overlap, the
 * other checks the labels for type size and fit. A new screen gets both checks from one new row in
 * the table.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>In every state of the mission, the controls on screen lie apart and inside the screen, and the type is large enough to read.</summary>
public class LayoutTests
{
    private const float SmallestReadableText = 18f;

    /// <summary>
    /// Several states switch objects on by hand to show together what play would bring up step by
    /// step, so that the fullest version of a screen is measured.
    /// </summary>
    private static readonly Dictionary<string, Action<UiHost>> States = new()
    {
        ["cutscene"] = _ => { },
        ["driving with arrows"] = ui => ui.Drive(),
        ["driving with the wheel"] = ui =>
        {
            // The arrows and the wheel are alternatives, so one is hidden as the other is shown;
            // with both on, the overlap check would compare controls not meant to be seen
            // together.
            ui.Drive();
            ui.Game.arrows.SetActive(false);
            ui.Game.steering.SetActive(true);
        },
        ["parking"] = ui =>
        {
            ui.Drive();
            ui.Game.parkingImage.gameObject.SetActive(true);
            ui.Game.objectiveImage.SetActive(true);
        },
        ["on foot, hose in reach, water on"] = ui =>
        {
            ui.WalkOnFoot();
            ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.SetActive(true);
            ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject.SetActive(true);
            ui.OnFootPanel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.SetActive(true);
        },
        ["paused"] = ui => ui.Pause(),
        ["settings"] = ui =>
        {
            ui.Pause();
            ui.Game.SettingsBtn();
        },
        ["time over"] = ui => ui.TimeOut(),
        ["reward offer"] = ui => ui.Finish(completed: true),
        ["completed"] = ui =>
        {
            ui.Finish(completed: true);
            ui.Results.RewardedAdSkip();
        },
        ["failed"] = ui => ui.Finish(completed: false),
        ["loading"] = ui =>
        {
            ui.Pause();
            ui.Game.loading.SetActive(true);
        },
    };

    public static TheoryData<string> Names => [.. States.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheControlsOfACanvas_DoNotOverlap_AndStayOnScreen(string state)
    {
        using var ui = UiHost.Start();
        States[state](ui);
        ui.Host.Step();

        // Hidden or disabled controls are left out, as they may share a place with visible ones.
        // The check for an empty list keeps a state that shows nothing from passing unnoticed.
        var controls = EngineObject.FindObjectsOfType<Selectable>().Where(s => s.isActiveAndEnabled).ToList();
        Assert.NotEmpty(controls);
        var screen = new Rect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        foreach (var control in controls)
        {
            var rect = control.rectTransform.rect;
            Assert.True(Inside(rect, screen), $"{control.gameObject.Path} at {rect} leaves the screen");
            // Both sides must reach 44, so a long but thin button fails as well.
            Assert.True(rect.width >= 44f && rect.height >= 44f, $"{control.gameObject.Path} at {rect} is too small to hit");
        }

        for (var i = 0; i < controls.Count; i++)
        {
            // Starting at i + 1 compares a pair once and no control with itself.
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (a.GetComponentInParent<Canvas>() != b.GetComponentInParent<Canvas>())
                {
                    // A canvas in front covers those behind it whole, with a backdrop that takes the pointer.
                    continue;
                }

                Assert.False(Overlap(a.rectTransform.rect, b.rectTransform.rect), $"{a.gameObject.Path} overlaps {b.gameObject.Path}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryLabelShown_IsReadable_AndInsideItsBox(string state)
    {
        using var ui = UiHost.Start();
        States[state](ui);
        ui.Host.Step();

        foreach (var label in EngineObject.FindObjectsOfType<Text>().Where(t => t.isActiveAndEnabled))
        {
            var rect = label.rectTransform.rect;
            Assert.True(label.fontSize >= SmallestReadableText, $"{label.gameObject.Path} is set in {label.fontSize}");
            Assert.True(rect.height >= label.fontSize, $"{label.gameObject.Path}: {label.fontSize} type in a box {rect.height} high");
            // Looks at the direct parent alone. A label whose parent has no image has no box to
            // stick out of and is passed over.
            if (label.transform.parent?.gameObject.GetComponent<Image>() is { } box)
            {
                Assert.True(Inside(rect, box.rectTransform.rect), $"{label.gameObject.Path} at {rect} sticks out of {box.rectTransform.rect}");
            }
        }
    }

    /// <summary>
    /// The slack of 0.01 absorbs rounding in the layout: an edge at -0.005 still counts as inside a
    /// screen that starts at 0.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMax <= outer.yMax + 0.01f;

    /// <summary>
    /// The comparisons are strict, so neighbours that merely touch do not overlap: spans 0 to 44
    /// and 44 to 88 share an edge but no area.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
