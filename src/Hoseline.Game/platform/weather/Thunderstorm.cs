using System.Collections;
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// A thunderstorm around <see cref="camera"/>: bolts strike at random between the two distances,
/// spawned at <see cref="spawnHeight"/> metres. Its children are the bolts and sheet lightning it fires.
/// While the storm is active it rains over the camera and, every few seconds of game time, rolls
/// for a strike: on a hit one of its children, chosen at random, strikes at a random bearing, and
/// thunder follows after the time sound takes to come back (343 m/s), louder the nearer it struck.
/// All of it is drawn from one generator seeded with <see cref="seed"/>, so a storm plays the same
/// way every time. Inactive, it does nothing.
/// </summary>
public sealed class Thunderstorm : Behaviour
{
    /// <summary>The speed of sound in air, m/s: thunder comes this much later per metre.</summary>
    public const float SpeedOfSound = 343f;

    public const string ThunderClip = "Thunder";

    // Thunder is at full volume up to this distance and fades with distance beyond, to a floor.
    private const float FullVolumeDistance = 120f;
    private const float FaintestThunder = 0.15f;

    private readonly CloudFlash _cloudFlash = new();
    private Random _random = new(0);
    private float _untilRoll;

    public Camera? camera;

    /// <summary>Chance of a strike each time the storm rolls for one, from 0 to 1.</summary>
    public float strikeProbability = 0.5f;

    public float spawnHeight = 100f;

    public float minStrikeDistance = 100f;

    public float maxStrikeDistance = 300f;

    /// <summary>The height of the ground the bolts come down to.</summary>
    public float groundHeight;

    /// <summary>The shortest and longest wait between two rolls for a strike, in seconds of game time.</summary>
    public float minStrikeInterval = 1.5f;

    public float maxStrikeInterval = 4f;

    public int seed = 5;

    public AudioSource? thunder;

    public Rain? rain;

    /// <summary>How many times the storm has rolled for a strike.</summary>
    public int rolls { get; private set; }

    public LightningStrike? lastStrike { get; private set; }

    /// <summary>Raised as each strike is made, before its thunder.</summary>
    public event Action<LightningStrike>? struck;

    /// <summary>Where the storm is centred: its camera, or the storm itself without one.</summary>
    public Vector3 Observer => camera is { } eye && eye.Exists() ? eye.transform.position : transform.position;

    /// <summary>Where its camera looks; nowhere in particular without one.</summary>
    public Vector3 ObserverForward => camera is { } eye && eye.Exists() ? eye.transform.forward : Vector3.Zero;

    /// <summary>Lights the clouds for a moment: the scene's ambient light and sun brighten and fade back.</summary>
    internal void FlashClouds(float seconds, float strength) =>
        _cloudFlash.Begin(GameHost.Current.RenderSettings, seconds, strength);

    protected override void Awake()
    {
        _random = new Random(seed);
        thunder = gameObject.AddComponent<AudioSource>();
        thunder.clip = GameHost.Current.AudioClips.Get(ThunderClip);
        var downpour = new GameObject("Rain", transform);
        var drops = downpour.AddComponent<ParticleSystem>();
        drops.playOnAwake = false;
        rain = downpour.AddComponent<Rain>();
        rain.storm = this;
        rain.Begin(drops, seed);
    }

    protected override void OnEnable() => _untilRoll = NextInterval();

    protected override void Update()
    {
        _cloudFlash.Tick(Time.deltaTime);
        _untilRoll -= Time.deltaTime;
        while (_untilRoll <= 0f)
        {
            Roll();
            _untilRoll += NextInterval();
        }
    }

    protected override void OnDisable() => _cloudFlash.End();

    private void Roll()
    {
        rolls++;
        if (_random.NextDouble() >= strikeProbability)
        {
            return;
        }

        var flashes = Flashes();
        if (flashes.Count == 0)
        {
            return;
        }

        var flash = flashes[_random.Next(flashes.Count)];
        var near = Math.Min(minStrikeDistance, maxStrikeDistance);
        var far = Math.Max(minStrikeDistance, maxStrikeDistance);
        var distance = near + ((float)_random.NextDouble() * (far - near));
        var bearing = (float)(_random.NextDouble() * Math.Tau);
        var observer = Observer;
        var ground = new Vector3(observer.X, groundHeight, observer.Z) + (LightningBolt.Bearing(bearing) * distance);
        var top = ground with { Y = groundHeight + spawnHeight };

        if (flash is LightningBolt bolt)
        {
            bolt.Strike(this, top, ground, _random);
        }
        else
        {
            ((SheetLightning)flash).Flash(this, _random);
        }

        var strike = new LightningStrike(flash, observer, top, ground, distance, Time.time);
        lastStrike = strike;
        struck?.Invoke(strike);
        StartCoroutine(Thunder(distance));
    }

    /// <summary>The children that can strike: bolts and sheet lightning on active children.</summary>
    private List<Behaviour> Flashes()
    {
        var flashes = new List<Behaviour>();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!child.activeSelf)
            {
                continue;
            }

            if (child.GetComponent<LightningBolt>() is { enabled: true } bolt)
            {
                flashes.Add(bolt);
            }
            else if (child.GetComponent<SheetLightning>() is { enabled: true } sheet)
            {
                flashes.Add(sheet);
            }
        }

        return flashes;
    }

    private IEnumerator Thunder(float distance)
    {
        yield return new WaitForSeconds(distance / SpeedOfSound);
        thunder!.volume = Math.Clamp(FullVolumeDistance / Math.Max(distance, 1f), FaintestThunder, 1f);
        thunder.Play();
    }

    private float NextInterval()
    {
        var shortest = Math.Max(Math.Min(minStrikeInterval, maxStrikeInterval), 0.05f);
        var longest = Math.Max(Math.Max(minStrikeInterval, maxStrikeInterval), shortest);
        return shortest + ((float)_random.NextDouble() * (longest - shortest));
    }
}
