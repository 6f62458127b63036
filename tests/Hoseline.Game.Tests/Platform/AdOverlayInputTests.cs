/*
 * Clicks two buttons before, during and after a full-screen ad and counts the presses that reach
 * them. The scene callback creates the buttons, and both share one counter, so a click that leaks
 * through the ad shows up whichever button it hits.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Platform;

/// <summary>A full-screen ad takes every click while it is up, and gives the game its input back when closed.</summary>
public class AdOverlayInputTests
{
    [Fact]
    public void ClosingAnInterstitial_GivesTheClicksBackToTheGame()
    {
        var pressed = 0;
        Button? play = null;
        Button? corner = null;
        using var services = ServiceHost.Ready(scene =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            play = MakeButton(canvas, "PlayBtn", new Vector2(0.5f, 0.5f), () => pressed++);
            corner = MakeButton(canvas, "MenuBtn", new Vector2(0f, 1f), () => pressed++);
        });
        services.LoadScene(ServiceHost.OtherScene);
        // Proves the button works without an ad, so the refused clicks below can only come from
        // the ad; the counter is then cleared.
        Assert.True(services.Host.Click(play!));
        pressed = 0;

        services.Ads.ShowIntertitialAd();
        services.Host.Step();
        Assert.False(services.Host.Click(play!));
        // The corner button catches an overlay that covers only the middle of the screen.
        Assert.False(services.Host.Click(corner!));
        Assert.Equal(0, pressed);

        services.CloseFullScreenAd();

        Assert.True(services.Host.Click("Canvas/PlayBtn"));
        Assert.True(services.Host.Click(corner!));
        // One press from each button, with none held over from the clicks made under the ad.
        Assert.Equal(2, pressed);
    }

    private static Button MakeButton(GameObject canvas, string name, Vector2 anchor, Action onClick)
    {
        var image = new GameObject(name, canvas.transform).AddComponent<Image>();
        image.rectTransform.SetAnchoredRect(anchor, Vector2.Zero, new Vector2(200f, 80f));
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }
}
