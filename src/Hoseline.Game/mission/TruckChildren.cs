namespace Hoseline.Game.Mission;

/// <summary>
/// Where each part of a fire truck stands among the truck's children; the mission reaches the
/// engine sound and the siren lights by these indexes, the truck builder puts every part there.
/// </summary>
public static class TruckChildren
{
    public const int Body = 0;
    public const int Cab = 1;

    /// <summary>The engine-sound object, which the mission calls `truckAudios`.</summary>
    public const int EngineSound = 2;

    public const int Driver = 3;
    public const int HoseOnTruckSide = 4;
    public const int HosePickMarker = 5;

    /// <summary>Shown while the siren sounds.</summary>
    public const int SirenLights = 6;

    public const int HoseLine = 7;
    public const int Nozzle = 8;
}
