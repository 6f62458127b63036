using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>Camera work an opening sets for itself, in place of the standard sweep over its site.</summary>
internal static class OpeningShots
{
    /// <summary>
    /// Replaces the opening's camera work with these shots (site points) and then the last
    /// <paramref name="keptKeys"/> of the sweep, so that it still comes to rest on its usual pose
    /// at the opening's end, <paramref name="length"/> seconds in.
    /// </summary>
    public static void Replace(GameObject opening, float length, int keptKeys, params (float At, Vector3 Position, Vector3 LookAt)[] shots)
    {
        var move = opening.GetComponent<CutsceneCameraMove>()!;
        var kept = move.keys.Skip(move.keys.Count - keptKeys).ToList();
        kept[^1] = kept[^1] with { Time = length };
        var site = opening.transform;
        move.keys = [.. shots.Select(s => new CameraKey(s.At, site.TransformPoint(s.Position), site.TransformPoint(s.LookAt))), .. kept];
    }
}
