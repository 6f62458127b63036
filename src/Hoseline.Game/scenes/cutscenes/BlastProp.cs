using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Game.Effects;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// A blast laid into an opening: an <see cref="Explosion"/> and its bang, off until the opening's
/// clip switches it on, when it plays out by itself. Its debris lands on the site's ground.
/// </summary>
internal static class BlastProp
{
    public const string SoundName = "Explosion Sound";

    /// <summary>A blast <paramref name="size"/> metres across at <paramref name="at"/> (the opening's local point), off until switched on.</summary>
    public static GameObject Add(Transform opening, string name, Vector3 at, float size)
    {
        var blast = new GameObject(name, opening);
        blast.SetActive(false);
        blast.transform.localPosition = at;
        var explosion = blast.AddComponent<Explosion>();
        explosion.size = size;
        explosion.groundHeight = GroundOf(opening);
        explosion.randomSeed = StableSeed(name);
        new GameObject(SoundName, blast.transform).AddComponent<AudioSource>().playOnAwake = true;
        return blast;
    }

    /// <summary>The world height of the site's ground under an opening laid in the site's axes.</summary>
    private static float GroundOf(Transform opening) => opening.TransformPoint(new Vector3(0f, SitePlot.Ground, 0f)).Y;

    /// <summary>A seed from the name, the same on every run, so that two blasts of one opening differ.</summary>
    private static int StableSeed(string name)
    {
        var seed = 17;
        foreach (var c in name)
        {
            seed = (seed * 31) + c;
        }

        return seed;
    }
}
