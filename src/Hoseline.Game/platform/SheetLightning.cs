using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>Lightning hidden in the clouds, part of a <see cref="Thunderstorm"/>; <see cref="flash"/> lets it light the sky.</summary>
public sealed class SheetLightning : Behaviour
{
    public bool flash = true;
}
