namespace Hoseline.Game.State;

/// <summary>The values the game's own writers can leave under an integer key, both ends included.</summary>
public readonly record struct SavedKeyRange(string Key, int Min, int Max)
{
    public bool Contains(int value) => value >= Min && value <= Max;

    public override string ToString() => Max == int.MaxValue ? $"{Min} or more" : $"{Min} to {Max}";
}
