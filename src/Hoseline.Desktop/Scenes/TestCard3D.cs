/*
 * Builds a fixed 3D scene that puts the renderer's features side by side in one view. Build is the
 * way in: it sets the sky and fog of the current host, places the camera and the sun, then calls
 * one method for each group of objects. The placing is all done there; afterwards only components
 * such as SkyTurner and TextureScroller change what they were given. Positions are written by hand
 * and depend on each other, so moving an object usually means moving its label anchor, light or
 * neighbour too.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using static Hoseline.Desktop.Scenes.SceneParts;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The 3D half of the test card: every mesh kind, every texture, a glowing lamp and fire with
/// point lights, a glass pane, water and smoke, a hose, blob shadows under a vehicle and a
/// person, a turning sky and fog over distant towers. Seen from a camera a little above the
/// ground; the lower-left corner and the top strip of the window stay clear for labels.
/// </summary>
public static class TestCard3D
{
    /// <summary>
    /// Names given to the scene's objects when they are built; a lookup by name has to use the same
    /// constants.
    /// </summary>
    public const string GreyBox = "Grey Box";
    public const string BrickBox = "Brick Box";
    public const string Lamp = "Lamp";
    public const string Vehicle = "Vehicle";
    public const string Person = "Person";
    public const string GlassPane = "Glass Pane";
    public const string Hose = "Hose";
    public const string FlameEmitter = "Flame Emitter";
    public const string WaterJet = "Water Jet";

    /// <summary>
    /// The camera looks 1 unit down over 12 units forward, a tilt of about 5 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.2f, -8f);
    public static readonly Vector3 CameraTarget = new(0f, 1.2f, 4f);
    /// <summary>
    /// The height is half of GreyBoxSize (1.4 / 2 = 0.7), which stands the box on the ground;
    /// change the two together. The "box" label repeats this x and z.
    /// </summary>
    public static readonly Vector3 GreyBoxCentre = new(3.2f, 0.7f, 3f);
    public const float GreyBoxSize = 1.4f;
    /// <summary>
    /// Shared by the glowing sphere, the post and the point light. The post's height is written
    /// separately, so a new y here needs a new post and a new label anchor.
    /// </summary>
    public static readonly Vector3 LampCentre = new(1.2f, 2.6f, 6f);

    /// <summary>Where the sun shines from: high, from the front left of the camera.</summary>
    /// <summary>What the card's labels name, and the world point each label hangs under.</summary>
    public static readonly (string Label, Vector3 Anchor)[] Labelled =
    [
        ("brick", new Vector3(-5.5f, 0f, 4f)),
        ("glass", new Vector3(-4.3f, 0f, 1.6f)),
        ("windows", new Vector3(-3f, 4.4f, 7f)),
        ("metal cylinder", new Vector3(-1.2f, 0f, 3f)),
        ("cone", new Vector3(0.4f, 0f, 2.5f)),
        ("capsule", new Vector3(1.7f, 0f, 1.2f)),
        ("box", new Vector3(3.2f, 0f, 3f)),
        ("metal, blob shadow", new Vector3(5.8f, 0f, 4.4f)),
        ("emissive + point light", new Vector3(1.2f, 3.3f, 6f)),
        ("fire, smoke, particles", new Vector3(-1.2f, 4.3f, 10.5f)),
        ("water, scrolling", new Vector3(-0.8f, 0f, -2.2f)),
        ("line ribbon", new Vector3(2.6f, 0f, 6.4f)),
        ("fog", new Vector3(-20f, 20f, 58f)),
    ];

    /// <summary>
    /// Euler angles in degrees. Only the rotation matters for a directional light, so Sun is given
    /// no position.
    /// </summary>
    public static readonly Vector3 SunAngles = new(50f, -30f, 0f);

    /// <summary>
    /// Needs a current GameHost, since the render settings it changes belong to that host.
    /// </summary>
    public static void Build()
    {
        var settings = Engine.Hosting.GameHost.Current.RenderSettings;
        var sky = new SkyMaterial { skyTop = Color.FromBytes(52, 104, 190), skyHorizon = Color.FromBytes(200, 216, 234) };
        settings.skybox = sky;
        settings.fog = true;
        // Fog takes the horizon's colour, so that distant towers melt into the sky instead of
        // standing out as a band of another colour.
        settings.fogColor = sky.skyHorizon;
        settings.fogStart = 20f;
        settings.fogEnd = 110f;
        // The turner works on the scene's current sky at each update, so the skybox has to be set
        // by then. At its default 4 degrees per second a full turn takes 90 seconds.
        new GameObject("Sky Turner").AddComponent<SkyTurner>();

        var camera = MainCamera(TestCards.CameraName, CameraPosition, CameraTarget);
        // Reaches past the end of the fog at 110 and past the ground's far corners, about 175
        // units away, so the cut does not show.
        camera.farClipPlane = 200f;
        Sun(SunAngles, new Color(1f, 0.96f, 0.88f), 1f);
        Ground();
        Shapes();
        Effects();
        FarTowers();
        Minimap();
    }

    private static void Ground()
    {
        // 60 repeats over 240 units make one grass tile every 4 units.
        Solid("Ground", Mesh.UnitPlane, Surface("Grass", Color.White, TextureKind.Grass, new Vector2(60f, 60f)), Vector3.Zero, new Vector3(240f, 1f, 240f)).isStatic = true;
        // Raised by 0.01 so that it does not flicker against the ground in the same plane. The
        // quarter turn below lays its 80 units along x, so the road covers z from 9.5 to 16.5.
        var road = Solid("Road", Meshes.Plane(7f, 80f), Surface("Asphalt", Color.White, TextureKind.Asphalt, new Vector2(1f, 10f)), new Vector3(0f, 0.01f, 13f), Vector3.One);
        road.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        road.isStatic = true;
        var kerb = Surface("Kerb", Color.White, TextureKind.Kerb, new Vector2(40f, 1f));
        // Half the road's width plus half a kerb's (3.5 + 0.15), so each kerb touches the road's
        // edge without overlapping it.
        foreach (var side in (ReadOnlySpan<float>)[-3.65f, 3.65f])
        {
            Solid("Kerb", Mesh.UnitBox, kerb, new Vector3(0f, 0.075f, 13f + side), new Vector3(80f, 0.15f, 0.3f)).isStatic = true;
        }
    }

    /// <summary>
    /// Most heights here are half the object's own, which rests it on the ground: the brick box is
    /// 1.6 tall with its centre at 0.8. Keep that when changing a scale.
    /// </summary>
    private static void Shapes()
    {
        Solid(BrickBox, Mesh.UnitBox, Surface("Brick", Color.White, TextureKind.Brick), new Vector3(-5.5f, 0.8f, 4f), new Vector3(1.6f, 1.6f, 1.6f));
        Solid("Window Block", Mesh.UnitBox, Surface("Windows", Color.White, TextureKind.Windows, new Vector2(1f, 1.5f)), new Vector3(-3f, 2f, 7f), new Vector3(2.4f, 4f, 2.4f));
        Solid("Metal Cylinder", Mesh.UnitCylinder, Surface("Metal", Color.White, TextureKind.Metal), new Vector3(-1.2f, 0.7f, 3f), new Vector3(1f, 1.4f, 1f));
        Solid("Cone", Mesh.UnitCone, Surface("Traffic Cone", new Color(1f, 0.45f, 0.1f)), new Vector3(0.4f, 0.5f, 2.5f), new Vector3(0.8f, 1f, 0.8f));
        Solid(GreyBox, Mesh.UnitBox, Surface("Grey", new Color(0.8f, 0.8f, 0.8f)), GreyBoxCentre, Vector3.One * GreyBoxSize);
        var person = Solid(Person, Mesh.UnitCapsule, Surface("Jacket", new Color(0.15f, 0.3f, 0.75f)), new Vector3(1.7f, 0.9f, 1.2f), new Vector3(0.5f, 0.9f, 0.5f));
        person.castBlobShadow = true;
        // The centre at 0.95 with a height of 1.5 leaves a gap of 0.2 under the body, above its
        // blob shadow.
        var vehicle = Solid(Vehicle, Mesh.UnitBox, Surface("Vehicle Paint", new Color(0.85f, 0.12f, 0.08f), TextureKind.Metal), new Vector3(5.8f, 0.95f, 6.5f), new Vector3(1.9f, 1.5f, 4.2f));
        vehicle.castBlobShadow = true;
        vehicle.transform.localEulerAngles = new Vector3(0f, -15f, 0f);
        var lamp = Surface("Lamp Glow", new Color(1f, 0.85f, 0.5f));
        lamp.emission = new Color(1f, 0.8f, 0.45f);
        Solid(Lamp, Mesh.UnitSphere, lamp, LampCentre, Vector3.One * 0.6f);
        // The post is 2.3 tall and ends where the lamp's sphere begins (2.6 - 0.3).
        Solid("Lamp Post", Mesh.UnitCylinder, Surface("Post", new Color(0.25f, 0.25f, 0.28f)), new Vector3(LampCentre.X, 1.15f, LampCentre.Z), new Vector3(0.12f, 2.3f, 0.12f));
        PointLight("Lamp Light", LampCentre, new Color(1f, 0.75f, 0.4f), 1.2f, 6f);
        PointLight("Siren Light", new Vector3(5.8f, 2.1f, 6.5f), new Color(0.2f, 0.4f, 1f), 1.5f, 5f);
    }

    private static void Effects()
    {
        // The alpha in the colour goes together with the transparent flag on the next line; the
        // water and the smoke below are set up the same way.
        var glass = Surface("Glass", new Color(0.6f, 0.8f, 1f, 0.35f));
        glass.transparent = true;
        Solid(GlassPane, Mesh.UnitBox, glass, new Vector3(-4.3f, 0.9f, 2f), new Vector3(2f, 1.6f, 0.06f));

        var water = Surface("Water", new Color(1f, 1f, 1f, 0.75f), TextureKind.Water, new Vector2(2f, 2f));
        water.transparent = true;
        Solid("Water", Mesh.UnitPlane, water, new Vector3(-0.8f, 0.03f, -1.2f), new Vector3(3f, 1f, 2f));
        // The scroller gets the very material the plane is drawn with; a second material of the
        // same look would leave the water still.
        new GameObject("Water Flow").AddComponent<TextureScroller>().Configure(water, new Vector2(0.05f, 0.1f));

        var fire = Surface("Fire", Color.White, TextureKind.Fire, new Vector2(1f, 1f));
        fire.emission = new Color(0.9f, 0.35f, 0.05f);
        Solid("Fire", Mesh.UnitCone, fire, new Vector3(-1.2f, 0.7f, 10f), new Vector3(1f, 1.4f, 1f));
        new GameObject("Fire Flicker").AddComponent<TextureScroller>().Configure(fire, new Vector2(0f, -0.8f));
        PointLight("Fire Light", new Vector3(-1.2f, 1.2f, 9.5f), new Color(1f, 0.5f, 0.15f), 1.5f, 6f);

        var smoke = Surface("Smoke", new Color(0.7f, 0.7f, 0.72f, 0.6f), TextureKind.Smoke);
        smoke.transparent = true;
        Solid("Smoke", Mesh.UnitSphere, smoke, new Vector3(-1.4f, 3f, 10.5f), new Vector3(2.4f, 2f, 2.4f));

        Particles();

        var hose = new GameObject(Hose).AddComponent<LineRenderer>();
        // The middle points lie at 0.08, half the starting width, so the ribbon rests on the
        // ground. The last point is the nozzle, and the water jet's emitter sits just above it.
        hose.SetPositions([new(4.9f, 0.5f, 4.6f), new(3.5f, 0.08f, 5.5f), new(1.5f, 0.08f, 7.5f), new(-0.2f, 0.08f, 8.5f), new(-0.7f, 0.4f, 9.2f)]);
        hose.startWidth = 0.16f;
        hose.endWidth = 0.1f;
        hose.startColor = new Color(0.9f, 0.1f, 0.1f);
        hose.endColor = new Color(1f, 0.85f, 0.2f);
    }

    /// <summary>Flames and smoke rising from the fire, and a water jet arcing at it from the hose's nozzle.</summary>
    private static void Particles()
    {
        // A pitch of -90 points the emitter straight up. About 56 flames are alive at once (70 per
        // second for 0.8 seconds), and the end colour's zero alpha lets each fade out rather than
        // vanish.
        var flames = Emitter(FlameEmitter, new Vector3(-1.2f, 1.2f, 10f), new Vector3(-90f, 0f, 0f));
        flames.startColor = new Color(1f, 0.75f, 0.25f, 0.9f);
        flames.endColor = new Color(0.9f, 0.15f, 0.02f, 0f);
        flames.startSize = 0.6f;
        flames.startSpeed = 1.6f;
        flames.startLifetime = 0.8f;
        flames.emissionRate = 70f;
        flames.shape.angle = 18f;
        flames.shape.radius = 0.35f;

        var smoke = Emitter("Smoke Emitter", new Vector3(-1.3f, 2.4f, 10.3f), new Vector3(-90f, 0f, 0f));
        // Smoke has to darken what lies behind it, so it is blended by alpha; the flames and the
        // jet keep the emitter's default.
        smoke.blend = ParticleBlend.Alpha;
        smoke.startColor = new Color(0.35f, 0.35f, 0.37f, 0.55f);
        smoke.endColor = new Color(0.6f, 0.6f, 0.62f, 0f);
        smoke.startSize = 1.1f;
        smoke.startSpeed = 0.9f;
        smoke.startLifetime = 2.5f;
        smoke.emissionRate = 12f;
        smoke.shape.angle = 25f;

        var jet = Emitter(WaterJet, new Vector3(-0.7f, 0.45f, 9.2f), new Vector3(-35f, -120f, 0f));
        jet.startColor = new Color(0.75f, 0.88f, 1f, 0.8f);
        jet.endColor = new Color(0.6f, 0.8f, 1f, 0.1f);
        jet.startSize = 0.18f;
        jet.startSpeed = 6f;
        jet.startLifetime = 0.9f;
        jet.emissionRate = 120f;
        // Gravity bends the jet into an arc; the flames and the smoke leave this setting alone.
        jet.gravityModifier = 1f;
        jet.shape.angle = 3f;
        jet.shape.radius = 0.03f;
    }

    /// <summary>
    /// Sets only the name, position and direction; whatever the caller does not set stays at the
    /// particle system's defaults.
    /// </summary>
    private static ParticleSystem Emitter(string name, Vector3 position, Vector3 angles)
    {
        var emitter = new GameObject(name);
        emitter.transform.position = position;
        emitter.transform.eulerAngles = angles;
        return emitter.AddComponent<ParticleSystem>();
    }

    /// <summary>Towers further and further away, fading into the fog.</summary>
    private static void FarTowers()
    {
        var facade = Surface("Far Windows", Color.White, TextureKind.Windows, new Vector2(2f, 4f));
        for (var i = 0; i < 6; i++)
        {
            // Heights repeat as 10, 15, 20. Even towers go left and odd ones right, each further
            // out and 14 deeper: i = 2 gives height 20, x = -20 and z = 58, whose top is the
            // anchor of the "fog" label.
            var height = 10f + (i % 3 * 5f);
            var x = i % 2 == 0 ? -14f - (i * 3f) : 9f + (i * 3f);
            // Half the height as the centre puts each tower's foot on the ground.
            Solid($"Tower {i + 1}", Mesh.UnitBox, facade, new Vector3(x, height / 2f, 30f + (i * 14f)), new Vector3(8f, height, 8f)).isStatic = true;
        }
    }

    /// <summary>A top-down view in the lower-right corner, as the game's minimap will be.</summary>
    private static void Minimap()
    {
        var map = new GameObject("Minimap Camera").AddComponent<Camera>();
        // High above the tallest tower (20), looking straight down after the turn below.
        map.transform.position = new Vector3(0f, 40f, 4f);
        map.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        map.orthographic = true;
        map.orthographicSize = 14f;
        // A plain background keeps the sky out of the inset.
        map.clearFlags = CameraClearFlags.SolidColor;
        map.backgroundColor = new Color(0.1f, 0.12f, 0.15f);
        // Fractions of the window, not pixels, so the inset keeps its place and share at any size;
        // 0.8 + 0.18 leaves a margin of 0.02 at the right edge.
        map.rect = new ViewportRect(0.8f, 0.7f, 0.18f, 0.27f);
        // Orders the inset after the main camera, whose full-window picture would otherwise cover
        // it.
        map.depth = 1f;
    }
}
