namespace Hoseline.Game.State;

/// <summary>How the water key works; saved under "Spray" as its name.</summary>
public enum SprayMode
{
    /// <summary>The water flows while the key or button is held and stops when it is let go.</summary>
    Hold,

    /// <summary>A press turns the water on, the next press turns it off.</summary>
    Toggle,
}
