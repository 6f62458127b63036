namespace Hoseline.Game.Menus;

/// <summary>
/// The error lines the profile screens log, and show, when a confirmation is refused for what the
/// player entered or left out. They answer the player's input, they are not faults of the game,
/// so a run's count of errors keeps them apart.
/// </summary>
public static class InputErrors
{
    public const string InvalidAge = "Invalid age entered. Please enter a positive number.";
    public const string EmptyName = "Name cannot be empty.";
    public const string NoCountry = "No country selected. Please select a country.";
    public const string NoCharacter = "No character selected. Please choose a character.";

    public static IReadOnlySet<string> All { get; } = new HashSet<string>(StringComparer.Ordinal) { InvalidAge, EmptyName, NoCountry, NoCharacter };
}
