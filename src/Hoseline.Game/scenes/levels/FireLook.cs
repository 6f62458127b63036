using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// Keeps a fire's extra flames, sparks, glow and crackle in step with its strength: the water
/// shrinks the start size of the fire's own flames, and the rest dies down with it, so that a
/// fire that is out shows no flame of any kind.
/// </summary>
public sealed class FireLook : Behaviour
{
    /// <summary>The strength the fire started with: the start size of its flames when full.</summary>
    public float strength = 1f;

    public ParticleSystem flames = null!;
    public ParticleSystem tongues = null!;
    public ParticleSystem embers = null!;
    public Light glow = null!;
    public AudioSource crackle = null!;

    private float _tongueSize;
    private float _emberRate;
    private float _glowIntensity;
    private float _crackleVolume;

    protected override void Start()
    {
        _tongueSize = tongues.startSize;
        _emberRate = embers.emissionRate;
        _glowIntensity = glow.intensity;
        _crackleVolume = crackle.volume;
    }

    protected override void Update()
    {
        var left = strength > 0f ? Math.Clamp(flames.startSize / strength, 0f, 1f) : 0f;
        tongues.startSize = _tongueSize * left;
        embers.emissionRate = _emberRate * left;
        glow.intensity = _glowIntensity * left;
        crackle.volume = _crackleVolume * left;
    }
}
