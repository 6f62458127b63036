using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Mission.Weather;

/// <summary>
/// The city's street lamps, dark by day. Lit, every lamp's glass glows, and the few lamps
/// nearest the view each cast a pool of warm light on the street below: a handful of point
/// lights moved from lamp to lamp as the player goes, since the renderer lights with only the
/// eight point lights nearest the camera. The lamps leave room within those eight for the
/// sirens, fires and flashes near the view, which matter more to play.
/// </summary>
public sealed class StreetLamps : Behaviour
{
    /// <summary>The most lamps that light the street at once.</summary>
    public const int MostLit = 2;

    /// <summary>How many point lights the renderer takes, the nearest the camera first.</summary>
    public const int PointLightBudget = 8;

    /// <summary>How far a lamp's light reaches, in metres: from its head 7 m up, a pool some 16 m across the street.</summary>
    public const float Reach = 18f;

    /// <summary>Other point lights this near the view are counted against the budget.</summary>
    private const float NearbyLights = 60f;

    /// <summary>The lamps lit are those nearest this far in front of the view, in metres.</summary>
    private const float LookAhead = 16f;

    private static readonly Color LampLight = new(1f, 0.84f, 0.6f);
    private static readonly Color GlassGlow = new(1f, 0.84f, 0.56f);
    private static readonly Color GlassLit = new(1f, 0.93f, 0.8f);

    private readonly List<Light> _pools = [];
    private readonly List<Light> _others = [];
    private Color _glassByDay;

    /// <summary>The lamps' glass, one transform per lamp; a lamp's light hangs just below it.</summary>
    public List<Transform> lamps = [];

    public Material glass = null!;

    public bool lit { get; private set; }

    /// <summary>The point lights the lamps cast, lit or not.</summary>
    public IReadOnlyList<Light> pools => _pools;

    protected override void Awake()
    {
        _glassByDay = glass.color;
        for (var i = 0; i < MostLit; i++)
        {
            var pool = new GameObject($"Lamp Light {i}", transform).AddComponent<Light>();
            pool.type = LightType.Point;
            pool.color = LampLight;
            pool.intensity = 2.6f;
            pool.range = Reach;
            pool.enabled = false;
            _pools.Add(pool);
        }
    }

    /// <summary>Lights or puts out every lamp; lit, the nearest lamps light the street from the next frame on.</summary>
    public void Light(bool on)
    {
        lit = on;
        glass.emission = on ? GlassGlow : Color.Black;
        glass.color = on ? GlassLit : _glassByDay;
        _others.Clear();
        if (on)
        {
            // Every other point light of the scene, found once: the trucks' sirens, the fires' glow, the flashes.
            _others.AddRange(FindObjectsOfType<Light>(includeInactive: true).Where(l => l.type == LightType.Point && !_pools.Contains(l)));
        }

        foreach (var pool in _pools)
        {
            pool.enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (lit && Camera.main is { } view)
        {
            LightNearest(view.transform.position, view.transform.position + (view.transform.forward * LookAhead));
        }
    }

    /// <summary>
    /// Hangs the lamp lights under the lamps nearest <paramref name="ahead"/>, the street the
    /// view looks along, as many as the budget left by the lights near <paramref name="eye"/> allows.
    /// </summary>
    private void LightNearest(Vector3 eye, Vector3 ahead)
    {
        var room = Math.Clamp(PointLightBudget - OthersNear(eye), 0, MostLit);

        // The nearest few, kept sorted as the lamps are looked over: no sorting of them all every frame.
        Span<(float Distance, int Index)> nearest = stackalloc (float, int)[MostLit];
        var count = 0;
        for (var i = 0; i < lamps.Count && room > 0; i++)
        {
            var lamp = lamps[i];
            if (!lamp.gameObject.activeInHierarchy)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(lamp.position, ahead);
            if (count < room)
            {
                nearest[count++] = (distance, i);
            }
            else if (distance < nearest[count - 1].Distance)
            {
                nearest[count - 1] = (distance, i);
            }
            else
            {
                continue;
            }

            for (var j = count - 1; j > 0 && nearest[j].Distance < nearest[j - 1].Distance; j--)
            {
                (nearest[j], nearest[j - 1]) = (nearest[j - 1], nearest[j]);
            }
        }

        for (var i = 0; i < _pools.Count; i++)
        {
            var pool = _pools[i];
            pool.enabled = i < count;
            if (pool.enabled)
            {
                pool.transform.position = lamps[nearest[i].Index].position - new Vector3(0f, 0.4f, 0f);
            }
        }
    }

    private int OthersNear(Vector3 eye)
    {
        var count = 0;
        foreach (var other in _others)
        {
            if (other.Exists() && other.isActiveAndEnabled && other.range > 0f
                && Vector3.DistanceSquared(other.transform.position, eye) < NearbyLights * NearbyLights)
            {
                count++;
            }
        }

        return count;
    }
}
