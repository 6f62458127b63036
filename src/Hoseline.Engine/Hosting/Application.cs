namespace Hoseline.Engine.Hosting;

/// <summary>The application as game code sees it: quitting, opening addresses.</summary>
public static class Application
{
    public static void Quit() => GameHost.Current.Quit();

    public static void OpenURL(string url) => GameHost.Current.OpenUrl(url);
}
