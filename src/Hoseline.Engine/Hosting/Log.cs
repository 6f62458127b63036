namespace Hoseline.Engine.Hosting;

/// <summary>The running host's debug log, for game code.</summary>
public static class Log
{
    public static void Info(string message) => GameHost.Current.Log.Info(message);

    public static void Warning(string message) => GameHost.Current.Log.Warning(message);

    public static void Error(string message) => GameHost.Current.Log.Error(message);
}
