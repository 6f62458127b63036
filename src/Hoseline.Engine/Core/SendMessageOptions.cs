namespace Hoseline.Engine.Core;

public enum SendMessageOptions
{
    /// <summary>An error is logged when no component on the object has the method.</summary>
    RequireReceiver,

    /// <summary>No receiver is fine.</summary>
    DontRequireReceiver,
}
