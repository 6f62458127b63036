
namespace Hoseline.Engine.Core;

/// <summary>Scene loading for game code: the swap happens at the end of the current frame.</summary>
public static class SceneManager
{
    public static Scene activeScene => HostContext.Current.Scenes.ActiveScene;

    public static Scene GetActiveScene() => activeScene;

    public static void LoadScene(string name) => HostContext.Current.Scenes.RequestLoad(name);

    public static void LoadScene(int buildIndex) => HostContext.Current.Scenes.RequestLoad(buildIndex);
}
