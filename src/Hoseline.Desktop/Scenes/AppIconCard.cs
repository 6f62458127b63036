using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The game's icon filling the window, nothing else: a square window's screenshot of it is the
/// icon the release installs for the desktop's launcher.
/// </summary>
public static class AppIconCard
{
    public const string SceneName = "icon";
    public const string SpriteName = "app_icon";

    /// <summary>The icon's ground: the trucks' red.</summary>
    public static readonly Color Ground = Color.FromBytes(196, 28, 30);

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("App Icon Canvas").AddComponent<Canvas>().transform;
        var node = new GameObject("App Icon", canvas);
        node.AddComponent<RectTransform>().Stretch();
        var image = node.AddComponent<Image>();
        image.sprite = SpriteName;
        image.color = Ground;
    }
}
