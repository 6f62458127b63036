using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// What parking and the on-foot zones reach: the fade panel with its "FadeOut" state, the
/// firefighter's arrival points per level, and the ladder level's second place with its
/// wreckage and fire markers (off).
/// </summary>
internal sealed partial class MissionScene
{
    private static GameObject FadePanel(GameObject ui)
    {
        var panel = Child(ui, "Fade", active: false);
        panel.AddComponent<Animator>().AddState("FadeOut", new AnimationClip("FadeOut", 1f));
        return panel;
    }

    private static void ArrivalPoints(GameManager game, GameObject root)
    {
        game.playerPosPoints = Points(root, "Arrival", 8, new Vector3(100f, 0f, 0f));
        game.terroristPosPoints = Points(root, "Terrorist Arrival", 5, new Vector3(-100f, 0f, 0f));
        game.newMode_lvl1_playerPos2 = Points(root, "Second Place", 1, new Vector3(0f, 30f, 200f))[0].transform;
        game.newMode_lvl1_destroyedExtraObjs = Many(root, "Extra Wreck", 2);
        game.newMode_lvl1_Extra_FireHUD = Many(root, "Extra Fire Marker", 3);
    }

    /// <summary>Points a few metres apart from <paramref name="first"/>, each turned differently.</summary>
    private static List<GameObject> Points(GameObject root, string name, int count, Vector3 first) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var point = Child(root, $"{name} {i}");
            point.transform.position = first + new Vector3(0f, 0f, 7f * i);
            point.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.4f * (i + 1), 0f, 0f);
            return point;
        }).ToList();
}
