using System.Numerics;
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>The country screen of a first run as the renderer draws it: the flag under the pointer does not look chosen.</summary>
public class CountryScreenLookTests
{
    private const string Country = "Menu/Profile Next Screens/Country Screen";
    private const string Flag = Country + "/Box/Brazil Button";

    /// <summary>Inside the flag's card: on the card beside the flag and under the name, and on the flag itself.</summary>
    private static readonly Vector2[] Inside = [new(0.07f, 0.4f), new(0.93f, 0.6f), new(0.5f, 0.85f), new(0.12f, 0.92f), new(0.5f, 0.35f)];

    [Fact]
    public void TheFlagUnderThePointer_KeepsItsCard_AndItsEdgeIsNotTheChosenFlagsFrame()
    {
        using var host = new HeadlessHost(DesktopScenes.Create());
        PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Off };
        GameServices.Create();
        host.Start("MainMenu");
        host.Step(2);
        Assert.True(host.Click("Menu/Profile Screen/Box/Next Button"));
        var canvas = GameObject.Find("Country Screen")!.GetComponent<Canvas>()!;
        var card = EngineObject.FindObjectsOfType<Button>().Single(b => b.gameObject.Path == Flag).rectTransform.rect;
        var edge = new Vector2(card.centre.X, card.yMin + 2f);
        var list = new UiDrawList();

        host.PointerAt(new Vector2(20f, 20f));
        host.Step();
        var away = Colours(list.Collect(canvas), card);
        var edgeAway = TopColourAt(list.Collect(canvas), edge);

        host.PointerAt(card.centre);
        host.Step();
        Assert.Equal(away, Colours(list.Collect(canvas), card));
        var edgeHovered = TopColourAt(list.Collect(canvas), edge);
        Assert.NotEqual(edgeAway, edgeHovered);

        Assert.True(host.Click(Flag));
        host.PointerAt(new Vector2(20f, 20f));
        host.Step();
        var edgeChosen = TopColourAt(list.Collect(canvas), edge);
        Assert.True(Distance(edgeHovered, edgeChosen) > 0.3f, $"hovered {edgeHovered} and chosen {edgeChosen} look alike");
    }

    private static List<Color> Colours(IReadOnlyList<UiDrawItem> items, Rect card) =>
        [.. Inside.Select(f => TopColourAt(items, card.position + (card.size * f)))];

    /// <summary>The colour of the last drawn graphic over the point, past text, whose box shows what lies under it between the letters.</summary>
    private static Color TopColourAt(IReadOnlyList<UiDrawItem> items, Vector2 point) =>
        items.Last(i => i.Graphic is not Text && i.Graphic.rectTransform.rect.Contains(point)).Color;

    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
