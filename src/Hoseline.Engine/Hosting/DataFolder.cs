namespace Hoseline.Engine.Hosting;

/// <summary>
/// Where the game keeps its files: the folder given on the command line, else
/// <c>$XDG_DATA_HOME/hoseline</c>, else <c>~/.local/share/hoseline</c>.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "hoseline";

    public static string Resolve(string? explicitFolder, Func<string, string?>? environment = null, string? home = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");

        // An XDG path must be absolute to count; a relative one is ignored as the convention says.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
