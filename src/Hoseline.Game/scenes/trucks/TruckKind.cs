namespace Hoseline.Game.Scenes.Trucks;

/// <summary>What a truck is for, which sets what rides on its back and so its silhouette.</summary>
public enum TruckKind
{
    /// <summary>Lockers, a hose bed and a low tank on the roof.</summary>
    Pumper,

    /// <summary>A water tender: lockers ahead, a round tank lying on the back half.</summary>
    Tender,

    /// <summary>A turntable behind the cab, its ladder laid forward over the cab.</summary>
    Ladder,

    /// <summary>One long tank over the whole back, with a walkway on top.</summary>
    Tanker,

    /// <summary>An aerial platform: a turntable at the back, a folded boom, the basket over the cab.</summary>
    Tower,

    /// <summary>Pump, tank and a long ladder on a turntable at the rear: the fleet's flagship.</summary>
    Quint,
}
