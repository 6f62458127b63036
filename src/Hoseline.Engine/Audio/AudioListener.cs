using Hoseline.Engine.Core;

namespace Hoseline.Engine.Audio;

/// <summary>The ears of the scene, usually on a camera. With no enabled listener nothing is heard.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioSystem.For(Host).Add(this);

    protected override void OnDisable() => AudioSystem.For(Host).Remove(this);
}
