using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Platform;

/// <summary>
/// A storm of 15 flashes, bolts and sheet lightning in turn as the plant's storm has them, over a
/// camera standing off the origin, under a sun; the thunder clip registered as the game does.
/// Rolls come every 0.1 s unless a test says otherwise, so a few seconds hold many of them.
/// </summary>
internal sealed class ThunderstormRig : IDisposable
{
    public static readonly Vector3 CameraAt = new(40f, 2f, -25f);

    private readonly List<LightningStrike> _strikes = [];

    public ThunderstormRig() =>
        Host.AudioClips.Register(AudioClip.Create(Thunderstorm.ThunderClip, 8000, new float[4000]));

    public HeadlessHost Host { get; } = new();

    public Thunderstorm Storm { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Light Sun { get; private set; } = null!;

    public IReadOnlyList<LightningStrike> Strikes => _strikes;

    public RenderSettings Settings => Host.RenderSettings;

    /// <summary>Builds the scene; <paramref name="kind"/> picks each child's flash by index, <paramref name="tune"/> sets the storm before it wakes.</summary>
    public ThunderstormRig Build(bool active = true, Func<int, FlashKind>? kind = null, Action<Thunderstorm>? tune = null)
    {
        Host.BuildScene(_ =>
        {
            var sun = new GameObject("Sun");
            Sun = sun.AddComponent<Light>();
            Sun.type = LightType.Directional;
            var eye = new GameObject("Truck Camera");
            eye.transform.position = CameraAt;
            Camera = eye.AddComponent<Camera>();

            var storm = new GameObject("Thunderstorm");
            storm.transform.position = new Vector3(0f, 120f, 0f);
            storm.SetActive(false);
            Storm = storm.AddComponent<Thunderstorm>();
            for (var i = 0; i < 15; i++)
            {
                var flash = new GameObject($"Flash {i}", storm.transform);
                if ((kind?.Invoke(i) ?? (i % 2 == 0 ? FlashKind.Bolt : FlashKind.Sheet)) == FlashKind.Bolt)
                {
                    flash.AddComponent<LightningBolt>();
                }
                else
                {
                    flash.AddComponent<SheetLightning>();
                }
            }

            Storm.camera = Camera;
            Storm.strikeProbability = 0.4f;
            Storm.spawnHeight = 100f;
            Storm.minStrikeDistance = 200f;
            Storm.maxStrikeDistance = 500f;
            Storm.minStrikeInterval = Storm.maxStrikeInterval = 0.1f;
            tune?.Invoke(Storm);
            Storm.struck += _strikes.Add;
            storm.SetActive(active);
        });
        return this;
    }

    public IEnumerable<T> Flashes<T>()
        where T : Behaviour =>
        Enumerable.Range(0, 15).Select(i => Storm.transform.GetChild(i).GetComponent<T>()).OfType<T>();

    public void Dispose() => Host.Dispose();
}

public enum FlashKind
{
    Bolt,
    Sheet,
}
