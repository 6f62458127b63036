using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform;

/// <summary>
/// A thunderstorm around <see cref="camera"/>: bolts strike at random between the two distances,
/// spawned at <see cref="spawnHeight"/> metres. Its children are the bolts and sheet lightning it fires.
/// </summary>
public sealed class Thunderstorm : Behaviour
{
    public Camera? camera;

    /// <summary>Chance of a strike each time the storm rolls for one, from 0 to 1.</summary>
    public float strikeProbability = 0.5f;

    public float spawnHeight = 100f;

    public float minStrikeDistance = 100f;

    public float maxStrikeDistance = 300f;
}
