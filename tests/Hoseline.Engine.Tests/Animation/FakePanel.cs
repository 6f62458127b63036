using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Tests.Animation;

/// <summary>Stands in for a UI panel whose alpha an animation fades.</summary>
public sealed class FakePanel : Behaviour, IAlphaTarget
{
    public float alpha { get; set; } = 1f;
}
