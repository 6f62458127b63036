using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>The openings of the 13 missions, each laid into its level's cutscene object, which its camera move already holds.</summary>
public static class Cutscenes
{
    public static void Build(GameManager game)
    {
        CareerOpeningsOneToFour.Build(game);
        StormAndFireOpenings.Build(game);
        TerroristOpenings.Build(game);
    }
}
