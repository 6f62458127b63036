using System.Runtime.CompilerServices;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Game.Ads;

/// <summary>An ads switch kept on a scene object for the build's configuration; the game itself never reads it.</summary>
public sealed class AdsOnOff : Behaviour
{
    private static readonly PerHost<StrongBox<bool>> SwitchSlot = new();

    /// <summary>Class-wide, per host like every class-wide value of the game.</summary>
    public static bool adsOnOffBool
    {
        get => SwitchSlot.Value?.Value ?? false;
        set => SwitchSlot.Value = new StrongBox<bool>(value);
    }

    public string adsOnOffString = "";
    public bool UseThisPlugin;
}
