namespace Hoseline.Game.Mission;

/// <summary>A bus wreck's child that carries its rigid body, stopped when the burnt-out buses are left.</summary>
public static class BusWreckChildren
{
    public const int Chassis = 0;
}
