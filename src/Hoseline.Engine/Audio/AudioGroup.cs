namespace Hoseline.Engine.Audio;

/// <summary>Which volume of the mix a source answers to, besides the master volume.</summary>
public enum AudioGroup
{
    /// <summary>Every sound of play and of the buttons.</summary>
    Effects,

    /// <summary>The background music.</summary>
    Music,
}
