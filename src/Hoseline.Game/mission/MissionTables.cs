namespace Hoseline.Game.Mission;

/// <summary>
/// The missions of both campaigns, one row per level. Career rows are indexed by "Level" − 1,
/// terrorist rows by "Terrorist_Mode_Level"; each campaign's last level is its last row.
/// </summary>
public static class MissionTables
{
    public static readonly IReadOnlyList<MissionRow> Career =
    [
        new("Lvl1_CutScene", 2, 90f, 69.5f, game => game.lvl1_GoToPlaneParticle),
        new("Lvl2_CutScene", 4, 90f, 48.05f, game => game.lvl2_GoToCafeParticle) { PartScale = 2f, Interior = LevelInterior.Cafe },
        new("Lvl3_CutScene", 4, 90f, 51.16f, game => game.lvl3_GoToPumpParticle) { PartScale = 5.680967f },
        new("Lvl4_CutScene", 4, 90f, 43.53f, game => game.lvl4_GoToHouseParticle) { Interior = LevelInterior.House },
        new("Lvl5_CutScene", 5, 90f, 36.08f, game => game.lvl5_GoToPlantParticle) { Storm = true },
        new("Lvl6_CutScene", 7, 90f, 38.58f, game => game.lvl6_GoToParkParticle),
        new("Lvl7_CutScene", 7, 90f, 49.76f, game => game.lvl7_GoToGarageParticle) { PartScale = 6.102909f },
        new("Lvl8_CutScene", 8, 90f, 44.02f, game => game.lvl8_GoToBusParticle) { PartScale = 12f },
    ];

    public static readonly IReadOnlyList<MissionRow> Terrorist =
    [
        new("Terrorist_Lvl1_CutScene", 4, 180f, 42.1f, game => game.newMode_lvl1_GoToBuildingParticle) { SecondPhase = new(11, 4f) },
        new("Terrorist_Lvl2_CutScene", 5, 180f, 39.7f, game => game.newMode_lvl2_GoToBuildingParticle),
        new("Terrorist_Lvl3_CutScene", 5, 180f, 33.7f, game => game.newMode_lvl3_GoToBuildingParticle),
        new("Terrorist_Lvl4_CutScene", 3, 120f, 42.5f, game => game.newMode_lvl4_GoToBuildingParticle),
        new("Terrorist_Lvl5_CutScene", 7, 180f, 31.5f, game => game.newMode_lvl5_GoToBuildingParticle),
    ];

    /// <summary>The last career "Level".</summary>
    public static int LastCareerLevel => Career.Count;

    /// <summary>The last "Terrorist_Mode_Level".</summary>
    public static int LastTerroristLevel => Terrorist.Count - 1;

    /// <summary>The row of career level <paramref name="level"/> ("Level", from 1).</summary>
    public static MissionRow CareerLevel(int level) => Career[level - 1];

    /// <summary>The row of a saved level in the given mode; none for a level outside the tables.</summary>
    public static MissionRow? Find(bool terrorist, int level)
    {
        var (rows, index) = terrorist ? (Terrorist, level) : (Career, level - 1);
        return index >= 0 && index < rows.Count ? rows[index] : null;
    }
}
