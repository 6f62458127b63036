using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// One strike of a <see cref="Thunderstorm"/>: which of its children flashed, where the storm's
/// camera stood, the bolt's top at the spawn height and its foot on the ground, how far away
/// that foot is across the ground, and when it struck (scaled game time).
/// </summary>
public readonly record struct LightningStrike(Behaviour flash, Vector3 observer, Vector3 top, Vector3 ground, float distance, float time);
