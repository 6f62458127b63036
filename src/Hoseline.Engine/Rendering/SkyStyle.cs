namespace Hoseline.Engine.Rendering;

public enum SkyStyle
{
    /// <summary>Clear: from the top colour overhead to the horizon colour.</summary>
    Gradient,

    /// <summary>The gradient under a layer of cloud.</summary>
    Cloudy,
}
