using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// One bolt of a <see cref="Thunderstorm"/>: a jagged white line with a side branch from the
/// cloud down to the ground, lit by a point light for a moment; with <see cref="cloudFlash"/>
/// it also lights up the clouds. The lines and the light are its own, made when it wakes.
/// </summary>
public sealed class LightningBolt : Behaviour
{
    private const int Segments = 14;
    private const int BranchSegments = 6;

    // Sideways wander of each kink, as a share of the bolt's height.
    private const float Jaggedness = 0.035f;
    private const float CloudFlashSeconds = 0.35f;
    private const float CloudFlashStrength = 0.8f;

    private static readonly Color BoltColour = new(0.92f, 0.95f, 1f);

    private float _visibleLeft;

    public bool cloudFlash = true;

    /// <summary>How long the bolt stays drawn after it strikes, in seconds of game time.</summary>
    public float visibleSeconds = 0.2f;

    /// <summary>The main channel, cloud to ground.</summary>
    public LineRenderer? bolt;

    /// <summary>The fork that leaves the main channel part-way down.</summary>
    public LineRenderer? branch;

    public Light? flashLight;

    public bool isVisible => _visibleLeft > 0f;

    /// <summary>Draws the bolt from <paramref name="top"/> down to <paramref name="ground"/> and lights it; the storm times the thunder.</summary>
    internal void Strike(Thunderstorm storm, Vector3 top, Vector3 ground, Random random)
    {
        var height = top.Y - ground.Y;
        var main = Jagged(top, ground, Segments, Math.Abs(height) * Jaggedness, random);
        bolt!.SetPositions(main);

        var fork = main[(Segments / 3) + random.Next(Segments / 3)];
        var sideways = Bearing((float)(random.NextDouble() * Math.Tau)) * (Math.Abs(height) * 0.25f);
        var forkEnd = Vector3.Lerp(fork, ground, 0.45f) + sideways;
        branch!.SetPositions(Jagged(fork, forkEnd, BranchSegments, Math.Abs(height) * Jaggedness * 0.6f, random));

        flashLight!.transform.position = Vector3.Lerp(ground, top, 0.2f);
        _visibleLeft = Math.Max(visibleSeconds, 1e-3f);
        Show(true);

        if (cloudFlash)
        {
            storm.FlashClouds(CloudFlashSeconds, CloudFlashStrength);
        }
    }

    protected override void Awake()
    {
        bolt = Line("Bolt", 1.6f, 0.5f);
        branch = Line("Branch", 0.7f, 0.15f);
        var glow = new GameObject("Bolt Light", transform);
        flashLight = glow.AddComponent<Light>();
        flashLight.type = LightType.Point;
        flashLight.color = BoltColour;
        flashLight.intensity = 6f;
        flashLight.range = 250f;
        Show(false);
    }

    protected override void Update()
    {
        if (_visibleLeft <= 0f)
        {
            return;
        }

        _visibleLeft -= Time.deltaTime;
        if (_visibleLeft <= 0f)
        {
            Show(false);
        }
    }

    protected override void OnDisable()
    {
        _visibleLeft = 0f;
        Show(false);
    }

    internal static Vector3 Bearing(float radians) => new(MathF.Sin(radians), 0f, MathF.Cos(radians));

    /// <summary>A line from one end to the other in even steps, each inner point pushed aside at random.</summary>
    private static Vector3[] Jagged(Vector3 from, Vector3 to, int segments, float wander, Random random)
    {
        var points = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var point = Vector3.Lerp(from, to, i / (float)segments);
            if (i > 0 && i < segments)
            {
                point += new Vector3(Spread(random), 0f, Spread(random)) * wander;
            }

            points[i] = point;
        }

        return points;
    }

    private static float Spread(Random random) => (float)((random.NextDouble() * 2.0) - 1.0);

    private LineRenderer Line(string name, float topWidth, float bottomWidth)
    {
        var line = new GameObject(name, transform).AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.startWidth = topWidth;
        line.endWidth = bottomWidth;
        line.startColor = BoltColour;
        line.endColor = BoltColour;
        line.material = new Material("Lightning") { color = BoltColour, emission = BoltColour * 4f };
        return line;
    }

    private void Show(bool shown)
    {
        bolt?.enabled = shown;
        branch?.enabled = shown;
        flashLight?.enabled = shown;
    }
}
