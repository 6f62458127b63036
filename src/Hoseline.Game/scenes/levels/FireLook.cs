using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// Keeps a fire's look in step with its strength: the water shrinks the start size of the fire's
/// own flames, and the footprint they rise from, the tongues, core, sparks, glow and crackle die
/// down with it, so the player sees the fire shrink and a fire that is out shows no flame of any
/// kind. The glow flickers. While the water is hitting the fire (its strength falling) the smoke
/// turns to white steam and steam rises; the steam lingers a moment after the fire is out.
/// </summary>
public sealed class FireLook : Behaviour
{
    public static readonly Color SmokeStart = new(0.08f, 0.075f, 0.07f, 0.55f);
    public static readonly Color SmokeEnd = new(0.28f, 0.27f, 0.26f, 0f);
    public static readonly Color SteamStart = new(0.9f, 0.91f, 0.93f, 0.55f);
    public static readonly Color SteamEnd = new(0.82f, 0.84f, 0.87f, 0f);

    /// <summary>Puffs of steam a second at full wetness.</summary>
    public const float SteamRate = 7f;

    /// <summary>How long after the last drop the fire counts as being hit.</summary>
    private const float WetHold = 0.4f;
    private const float WettingPerSecond = 4f;
    private const float DryingPerSecond = 0.45f;

    /// <summary>The least share of its footprint a dying fire's flames keep, so that its last flames gather at the middle.</summary>
    private const float SmallestFootprint = 0.3f;

    /// <summary>The strength the fire started with: the start size of its flames when full.</summary>
    public float strength = 1f;

    public ParticleSystem flames = null!;
    public ParticleSystem tongues = null!;
    public ParticleSystem embers = null!;
    public Light glow = null!;
    public AudioSource crackle = null!;
    public ParticleSystem smoke = null!;
    public ParticleSystem core = null!;
    public ParticleSystem steam = null!;

    private Vector3 _footprint;
    private Vector3 _tongueFootprint;
    private float _tongueSize;
    private float _coreSize;
    private float _emberRate;
    private float _smokeRate;
    private float _glowIntensity;
    private float _crackleVolume;
    private float _lastSize;
    private float _wetUntil = float.NegativeInfinity;
    private float _phase;

    /// <summary>How much the water has reached the fire of late: 0 dry, 1 under the jet.</summary>
    public float wetness { get; private set; }

    /// <summary>The share of its strength the fire has left.</summary>
    public float left => strength > 0f ? Math.Clamp(flames.startSize / strength, 0f, 1f) : 0f;

    protected override void Start()
    {
        _footprint = flames.shape.size;
        _tongueFootprint = tongues.shape.size;
        _tongueSize = tongues.startSize;
        _coreSize = core.startSize;
        _emberRate = embers.emissionRate;
        _smokeRate = smoke.emissionRate;
        _glowIntensity = glow.intensity;
        _crackleVolume = crackle.volume;
        _lastSize = flames.startSize;

        // Fires side by side should not flicker as one.
        var at = transform.position;
        _phase = (at.X * 1.7f) + (at.Z * 2.3f);
    }

    protected override void Update()
    {
        var share = left;
        var footprint = SmallestFootprint + ((1f - SmallestFootprint) * share);
        flames.shape.size = _footprint * new Vector3(footprint, 1f, footprint);
        flames.shape.offset = Vector3.UnitY * (flames.startSize * 0.45f);
        tongues.startSize = _tongueSize * share;
        tongues.shape.size = _tongueFootprint * new Vector3(footprint, 1f, footprint);
        tongues.shape.offset = Vector3.UnitY * (flames.startSize * 0.7f);
        core.startSize = _coreSize * share;
        core.shape.offset = Vector3.UnitY * (core.startSize * 0.3f);
        embers.emissionRate = _emberRate * share;
        smoke.emissionRate = _smokeRate * MathF.Sqrt(share);
        glow.intensity = _glowIntensity * share * Flicker(Time.time + _phase);
        crackle.volume = _crackleVolume * share;
        Soak(share);
    }

    /// <summary>The glow's flicker: a few unrelated waves, between about 0.65 and 1.1 of its light.</summary>
    public static float Flicker(float time) =>
        0.87f + (0.11f * MathF.Sin(time * 13.1f)) + (0.07f * MathF.Sin((time * 7.3f) + 1.3f)) + (0.05f * MathF.Sin((time * 23.7f) + 2.1f));

    /// <summary>A strength that fell since the last frame means water on the fire: smoke goes white and steam rises.</summary>
    private void Soak(float share)
    {
        if (flames.startSize < _lastSize)
        {
            _wetUntil = Time.time + WetHold;
        }

        _lastSize = flames.startSize;
        var target = Time.time <= _wetUntil ? 1f : 0f;
        var rate = target > wetness ? WettingPerSecond : DryingPerSecond;
        wetness = target > wetness ? MathF.Min(target, wetness + (rate * Time.deltaTime)) : MathF.Max(target, wetness - (rate * Time.deltaTime));
        smoke.startColor = Color.Lerp(SmokeStart, SteamStart, wetness);
        smoke.endColor = Color.Lerp(SmokeEnd, SteamEnd, wetness);

        // A fire that is out still hisses out steam while it dries.
        steam.emissionRate = SteamRate * wetness * (share > 0f ? 1f : 0.6f);
    }
}
