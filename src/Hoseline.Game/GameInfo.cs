namespace Hoseline.Game;

/// <summary>Names that identify the game to the outside: the log, the data folder, the report.</summary>
public static class GameInfo
{
    public const string Title = "Hoseline";
}
