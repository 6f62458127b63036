namespace Hoseline.Game.Mission;

/// <summary>The inside of a building that a career level opens up.</summary>
public enum LevelInterior
{
    None,

    /// <summary>Every object of the café's interior; on arrival all but its entry 6.</summary>
    Cafe,

    /// <summary>The house's interior.</summary>
    House,
}
