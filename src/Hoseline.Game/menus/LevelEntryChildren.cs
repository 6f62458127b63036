namespace Hoseline.Game.Menus;

/// <summary>The children of a level entry on the level selection: the play mark shown while the level is open, the lock image while it is locked.</summary>
public static class LevelEntryChildren
{
    public const int PlayMark = 1;
    public const int LockImage = 2;
}
