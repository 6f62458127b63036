namespace Hoseline.Game.Platform.Character;

/// <summary>How the firefighter's controller turns the body: towards where it walks, or towards where the camera aims.</summary>
public enum LocomotionType
{
    /// <summary>Walks where the keys point, relative to the camera, and faces that way.</summary>
    FreeDirectional,

    /// <summary>Walks where the keys point but keeps facing where the camera aims, stepping sideways: for the hose in hand.</summary>
    FreeWithStrafe,
}
