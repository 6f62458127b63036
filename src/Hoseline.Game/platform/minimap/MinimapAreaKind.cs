namespace Hoseline.Game.Platform.Minimap;

/// <summary>What a patch of the minimap is, which decides its colour.</summary>
public enum MinimapAreaKind
{
    Ground,
    Road,
    Pavement,
    Building,
    Park,
    Water,
    Station,
}
