using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>One bolt of a <see cref="Thunderstorm"/>; with <see cref="cloudFlash"/> it also lights up the clouds.</summary>
public sealed class LightningBolt : Behaviour
{
    public bool cloudFlash = true;
}
