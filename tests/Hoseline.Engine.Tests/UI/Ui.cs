using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

/// <summary>Builds small UIs for tests: elements are placed by their top-left corner and size inside their parent.</summary>
internal static class Ui
{
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return obj;
    }

    public static RectTransform Element(string name, GameObject parent, float x, float y, float width, float height)
    {
        var rect = new GameObject(name, parent.transform).AddComponent<RectTransform>();
        rect.SetAnchoredRect(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    public static Image Image(string name, GameObject parent, float x, float y, float width, float height) =>
        Element(name, parent, x, y, width, height).gameObject.AddComponent<Image>();

    public static Button Button(string name, GameObject parent, float x, float y, float width = 100f, float height = 40f)
    {
        var image = Image(name, parent, x, y, width, height);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>A button whose clicks are written into the journal as its name.</summary>
    public static Button Button(List<string> journal, string name, GameObject parent, float x, float y, float width = 100f, float height = 40f)
    {
        var button = Button(name, parent, x, y, width, height);
        button.onClick.AddListener(() => journal.Add(name));
        return button;
    }

    /// <summary>A host with a window of the given size, for layout at other resolutions.</summary>
    public static GameHost HostWithWindow(int width, int height) => new(new GameHostOptions
    {
        Scenes = new SceneCatalog(),
        Window = new HeadlessWindow(width, height),
        Input = new ScriptedInput(),
    });
}
