namespace Hoseline.Game.Mission;

/// <summary>The driving canvas's child that holds every driving control, shown only while the truck is driven.</summary>
public static class CarCanvasChildren
{
    public const int DrivingControls = 0;
}
