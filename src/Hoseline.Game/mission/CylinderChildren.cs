namespace Hoseline.Game.Mission;

/// <summary>The gas cylinder's child that is its valve, which bursts off into the street when the cylinder drops.</summary>
public static class CylinderChildren
{
    public const int Valve = 0;
}
