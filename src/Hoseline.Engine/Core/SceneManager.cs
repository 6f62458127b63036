using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Core;

/// <summary>Scene loading for game code: the swap happens at the end of the current frame.</summary>
public static class SceneManager
{
    public static Scene activeScene => GameHost.Current.Scenes.ActiveScene;

    public static Scene GetActiveScene() => activeScene;

    public static void LoadScene(string name) => GameHost.Current.Scenes.RequestLoad(name);

    public static void LoadScene(int buildIndex) => GameHost.Current.Scenes.RequestLoad(buildIndex);
}
