using Hoseline.Desktop.Scenes;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Desktop.Tests.Rendering;

/// <summary>Headless hosts for the renderer's tests: an empty one to build fixtures in, or one running a test card.</summary>
public static class Hosts
{
    public static GameHost Empty(int width = 1280, int height = 720) => new(new GameHostOptions
    {
        Scenes = new SceneCatalog(),
        Window = new HeadlessWindow(width, height),
        Input = new ScriptedInput(),
    });

    public static GameHost Running(string scene)
    {
        var host = new GameHost(new GameHostOptions
        {
            Scenes = DesktopScenes.Create(),
            Window = new HeadlessWindow(1280, 720),
            Input = new ScriptedInput(),
        });
        host.Start(scene);
        return host;
    }
}
