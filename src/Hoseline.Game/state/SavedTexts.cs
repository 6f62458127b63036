namespace Hoseline.Game.State;

/// <summary>The texts the game stores under its text keys, compared exactly, case included.</summary>
public static class SavedTexts
{
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";
    public const string On = "ON";
    public const string Off = "OFF";
    public const string Arrow = "Arrow";
    public const string Steering = "Steering";
    public const string Male = "Male";
    public const string Female = "Female";
    public const string NotSelected = "Not Selected";
}
