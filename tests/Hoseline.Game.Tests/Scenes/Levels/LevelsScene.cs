using Hoseline.Game.Tests.Mission;
using System.Collections;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>
/// A scene holding only what <see cref="MissionLevels.Build"/> makes, with a controller that is
/// there to receive it but stays disabled, so that no mission is set up. Levels are named as the
/// saved keys name them: career 1 to 8, terrorist 0 to 4.
/// </summary>
internal sealed class LevelsScene : IDisposable
{
    public LevelsScene()
    {
        Host = new HeadlessHost();
        Host.BuildScene(_ =>
        {
            var root = new GameObject("Mission");
            Game = root.AddComponent<GameManager>();
            Game.enabled = false;
            MissionLevels.Build(Game);
        });
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; private set; } = null!;

    public static TheoryData<bool, int> AllLevels => MissionScriptLevels.Cases();

    public static CitySite Site(bool terrorist, int level) =>
        terrorist ? CityLayout.TerroristSites[level] : CityLayout.CareerSites[level - 1];

    public static MissionRow Row(bool terrorist, int level) => MissionTables.Find(terrorist, level)!;

    public GameObject Root(bool terrorist, int level) => terrorist ? Game.terroristLevels[level] : Game.levels[level - 1];

    public GameObject Cutscene(bool terrorist, int level) => Cutscene(Game, terrorist, level);

    /// <inheritdoc cref="Cutscene(bool, int)"/>
    public static GameObject Cutscene(GameManager game, bool terrorist, int level) => terrorist
        ? new[] { game.newMode_lvl1_CutScene, game.newMode_lvl2_CutScene, game.newMode_lvl3_CutScene, game.newMode_lvl4_CutScene, game.newMode_lvl5_CutScene }[level]
        : new[] { game.lvl1_CutScene, game.lvl2_CutScene, game.lvl3_CutScene, game.lvl4_CutScene, game.lvl5_CutScene, game.lvl6_CutScene, game.lvl7_CutScene, game.lvl8_CutScene }[level - 1];

    public GameObject GoToMarker(bool terrorist, int level) => GoToMarker(Game, terrorist, level);

    /// <inheritdoc cref="GoToMarker(bool, int)"/>
    public static GameObject GoToMarker(GameManager game, bool terrorist, int level) => terrorist
        ? new[] { game.newMode_lvl1_GoToBuildingParticle, game.newMode_lvl2_GoToBuildingParticle, game.newMode_lvl3_GoToBuildingParticle, game.newMode_lvl4_GoToBuildingParticle, game.newMode_lvl5_GoToBuildingParticle }[level]
        : new[] { game.lvl1_GoToPlaneParticle, game.lvl2_GoToCafeParticle, game.lvl3_GoToPumpParticle, game.lvl4_GoToHouseParticle, game.lvl5_GoToPlantParticle, game.lvl6_GoToParkParticle, game.lvl7_GoToGarageParticle, game.lvl8_GoToBusParticle }[level - 1];

    /// <summary>The markers that taking the hose shows (the first terrorist level's second phase has its own list).</summary>
    public List<GameObject> FireHud(bool terrorist, int level) => FireHud(Game, terrorist, level);

    /// <inheritdoc cref="FireHud(bool, int)"/>
    public static List<GameObject> FireHud(GameManager game, bool terrorist, int level) => terrorist
        ? new[] { game.newMode_lvl1_FireHUD, game.newMode_lvl2_FireHUD, game.newMode_lvl3_FireHUD, game.newMode_lvl4_FireHUD, game.newMode_lvl5_FireHUD }[level]
        : new[] { game.lvl1_fireHUD, game.lvl2_FireHUD, game.lvl3_FireHUD, game.lvl4_FireHUD, game.lvl5_FireHUD, game.lvl6_FireHUD, game.lvl7_FireHUD, game.lvl8_FireHUD }[level - 1];

    /// <summary>How long the level's own mission script waits before it hands over: its row's cutscene length, to which the script timing tests hold the hand-over.</summary>
    public float ScriptWait(bool terrorist, int level)
    {
        Assert.NotNull(typeof(GameManager).GetMethod(Row(terrorist, level).Script));
        return Row(terrorist, level).CutsceneLength;
    }

    /// <summary>Every object tagged "Fire" under <paramref name="root"/>, switched on or not.</summary>
    public static List<GameObject> FiresUnder(GameObject root) => Descendants(root).Where(o => o.CompareTag("Fire")).ToList();

    public static IEnumerable<GameObject> Descendants(GameObject root)
    {
        yield return root;
        for (var i = 0; i < root.transform.childCount; i++)
        {
            foreach (var below in Descendants(root.transform.GetChild(i).gameObject))
            {
                yield return below;
            }
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public void Dispose() => Host.Dispose();
}
