namespace Hoseline.Engine.Animation;

/// <summary>A component whose see-through level an animation can set: a UI panel's group, for fades.</summary>
public interface IAlphaTarget
{
    /// <summary>0 invisible to 1 opaque.</summary>
    float alpha { get; set; }
}
