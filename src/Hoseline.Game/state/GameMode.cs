namespace Hoseline.Game.State;

/// <summary>The values of "Selected_Mode". Absent means career mode.</summary>
public static class GameMode
{
    public const int Career = 1;
    public const int Terrorist = 2;
}
