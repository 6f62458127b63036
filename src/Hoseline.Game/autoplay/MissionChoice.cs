namespace Hoseline.Game.Autoplay;

/// <summary>One mission of either campaign: the mode and the level as its saved key holds it.</summary>
public readonly record struct MissionChoice(bool Terrorist, int Level)
{
    /// <summary>The level entry that opens it on the level panel, from 0.</summary>
    public int EntryIndex => Terrorist ? Level : Level - 1;

    /// <summary>The mission after this one in the same campaign, if the campaign has one.</summary>
    public bool IsFollowedBy(MissionChoice other) => other.Terrorist == Terrorist && other.Level == Level + 1;
}
