using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// What every level has at its site, under its level root (off until the set-up picks the
/// level): the cutscene, the go-to marker, the parking zone, the route arrows, the point where the
/// firefighter gets out, a group for the fires' heads-up markers, and for career levels the
/// barrier and the road block. Everything is laid out in the site's axes (see <see cref="SitePlot"/>).
/// The parking zone stands beside the marker rather than under it: the marker is switched off
/// when the truck has parked, and a zone switched off with it would tell the truck it had left.
/// </summary>
internal sealed class LevelIncident
{
    public const string ParkingTag = "Parking";

    /// <summary>The zone fits a 10 m truck with a little room at either end, a lane wide.</summary>
    public static readonly Vector3 ParkingZoneSize = new(3.6f, 3f, 13f);

    private const float BeaconHeight = 14f;
    private const float BeaconWidth = 3.2f;

    /// <summary>The site's name on the beacon: blocks of letters this big (a stroke stays two pixels wide from a hundred metres), the sign's middle this high, low enough to stay in the driving view up to the marker.</summary>
    private const float LabelBlock = 0.24f;
    private const float LabelHeight = BeaconHeight - 2f;

    /// <summary>The warning signs stand on the lot's front edge, this far either side of the way in from the parked truck.</summary>
    private const float WarningSignSpread = 5.5f;
    private const float WarningSignHeight = 2.2f;
    private const float WarningSignSize = 1.3f;

    // The arrows lie in the marker's lane behind it, from the last crossing up to the zone.
    private static readonly float[] ArrowDistances = [14f, 20f, 26f, 32f, 38f];

    // The road block closes the lane in front of and behind the parked truck.
    private const float RoadBlockDistance = 10f;

    // The firefighter gets out on the site's side of the truck, between it and the kerb.
    private const float PlayerStepOut = 2.3f;

    // The cutscene comes to rest over the lot, however near its front the focus is.
    private const float RestFront = -SitePlot.HalfLot + 4f;

    private readonly LevelKit _kit;

    public LevelIncident(LevelKit kit, Transform levelsParent, string name, CitySite site, bool career, GameObject camera, Vector3 focus, float cutsceneLength)
    {
        _kit = kit;
        Plot = new SitePlot(site);
        Root = new GameObject(name, levelsParent);
        Root.SetActive(false);
        Anchor = Plot.Anchor(Root.transform, $"{site.Name} Incident");
        Cutscene = MakeCutscene(camera, focus, cutsceneLength);
        GoToMarker = MakeGoToMarker(site.Name);
        WarningSigns = MakeWarningSigns();
        ParkingZone = MakeParkingZone();
        Arrow = MakeArrow();
        PlayerPoint = LevelKit.Group(Anchor.transform, "Firefighter Arrival", Plot.MarkerLocal + new Vector3(0f, 0f, PlayerStepOut));
        FireMarkers = LevelKit.Group(Anchor.transform, "Fire Markers", Vector3.Zero).transform;
        if (career)
        {
            RoadBlock = MakeRoadBlock();
            Barrier = MakeBarrier();
        }
    }

    public SitePlot Plot { get; }

    public GameObject Root { get; }

    /// <summary>Lies at the site's origin in its axes; everything of the level hangs under it.</summary>
    public GameObject Anchor { get; }

    public GameObject Cutscene { get; }

    public GameObject GoToMarker { get; }

    public GameObject ParkingZone { get; }

    /// <summary>The fire warning signs at the front of the site, each board turning to face the camera.</summary>
    public GameObject WarningSigns { get; }

    public GameObject Arrow { get; }

    public GameObject PlayerPoint { get; }

    public Transform FireMarkers { get; }

    public GameObject? RoadBlock { get; }

    public GameObject? Barrier { get; }

    public Transform Site => Anchor.transform;

    /// <summary>The camera work of a cutscene over the site, ending above it looking at <paramref name="focus"/>.</summary>
    public static List<CameraKey> Shots(SitePlot plot, Vector3 focus, float length)
    {
        var marker = plot.MarkerLocal;
        CameraKey Key(float share, Vector3 local, Vector3 lookAt) => new(length * share, plot.ToWorld(local), plot.ToWorld(lookAt));
        return
        [
            Key(0f, new Vector3(marker.X - 70f, 40f, marker.Z - 60f), focus),
            Key(0.35f, new Vector3(marker.X + 45f, 22f, marker.Z - 20f), focus),
            Key(0.7f, new Vector3(35f, 30f, 15f), focus),
            Key(1f, new Vector3(focus.X, 26f, MathF.Max(focus.Z - 14f, RestFront)), focus),
        ];
    }

    private GameObject MakeCutscene(GameObject camera, Vector3 focus, float length)
    {
        var cutscene = LevelKit.Group(Anchor.transform, "Cutscene", Vector3.Zero);
        var move = cutscene.AddComponent<CutsceneCameraMove>();
        move.cameraObject = camera;
        move.keys = Shots(Plot, focus, length);
        return cutscene;
    }

    /// <summary>
    /// A tall glowing column over the marker point, a glow above it, the route's end (child
    /// <see cref="Mission.GoToMarkerChildren.MinimapPoint"/>), a
    /// ring on the road, and (child 4) the site's name on a sign high on the column, which turns to face
    /// the camera while the marker shows.
    /// </summary>
    private GameObject MakeGoToMarker(string siteName)
    {
        var marker = LevelKit.Group(Anchor.transform, "Go-To Marker", Plot.MarkerLocal, active: false);
        LevelKit.Cylinder(marker.transform, "Beacon", Vector3.Zero, BeaconWidth, BeaconHeight, _kit.Beacon, solid: false);

        var glow = new GameObject("Beacon Glow", marker.transform);
        glow.transform.localPosition = new Vector3(0f, BeaconHeight, 0f);
        var sparkle = glow.AddComponent<ParticleSystem>();
        sparkle.maxParticles = 30;
        sparkle.shape.shapeType = ParticleShapeType.Sphere;
        sparkle.shape.radius = BeaconWidth * 0.5f;
        sparkle.startSpeed = 0.6f;
        sparkle.gravityModifier = -0.05f;
        sparkle.startLifetime = 2f;
        sparkle.emissionRate = 12f;
        sparkle.startSize = 1.2f;
        sparkle.startColor = new Color(1f, 0.8f, 0.2f, 0.8f);
        sparkle.endColor = new Color(1f, 0.5f, 0.05f, 0f);

        LevelKit.Group(marker.transform, "Route End", Vector3.Zero).AddComponent<MinimapItem>();
        LevelKit.Cylinder(marker.transform, "Ring", Vector3.Zero, BeaconWidth + 1.2f, 0.05f, _kit.Beacon, solid: false);
        MakeLabel(marker.transform, siteName.ToUpperInvariant());
        return marker;
    }

    /// <summary>A dark board with the text in glowing block letters on its front; the board turns to face the camera every frame.</summary>
    private void MakeLabel(Transform marker, string text)
    {
        var label = LevelKit.Group(marker, "Label", new Vector3(0f, LabelHeight, 0f));
        label.AddComponent<LookAtCamera>();
        var margin = LabelBlock * 3f;
        var size = new Vector3((BlockLetters.Width(text) * LabelBlock) + (margin * 2f), (BlockLetters.Rows * LabelBlock) + (margin * 2f), 0.2f);
        LevelKit.Box(label.transform, "Board", new Vector3(0f, -size.Y * 0.5f, 0f), size, _kit.SignBack, solid: false, isStatic: false);
        var letters = new GameObject("Letters", label.transform);
        letters.transform.localPosition = new Vector3(0f, 0f, (size.Z * 0.5f) + (LabelBlock * 0.25f));
        var renderer = letters.AddComponent<MeshRenderer>();
        renderer.mesh = BlockLetters.Build(text, LabelBlock, LabelBlock * 0.5f);
        renderer.sharedMaterial = _kit.SignLetters;
    }

    /// <summary>Two posts on the lot's front edge, either side of the way in, each holding a fire warning board that faces the camera every frame.</summary>
    private GameObject MakeWarningSigns()
    {
        var signs = LevelKit.Group(Anchor.transform, "Fire Warning Signs", new Vector3(Plot.MarkerLocal.X, SitePlot.Ground, -SitePlot.HalfLot + 1.5f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(side * WarningSignSpread, 0f, 0f);
            LevelKit.Cylinder(signs.transform, "Sign Post", at, 0.1f, WarningSignHeight - (WarningSignSize * 0.5f), _kit.Steel, solid: false);
            var board = LevelKit.Box(signs.transform, "Fire Warning Sign", at + new Vector3(0f, WarningSignHeight - (WarningSignSize * 0.5f), 0f), new Vector3(WarningSignSize, WarningSignSize, 0.04f), _kit.WarningSign, solid: false, isStatic: false);
            board.AddComponent<LookAtCamera>();
        }

        return signs;
    }

    /// <summary>The trigger the truck parks in, turned as the parked truck will stand: along the street, the site on its right.</summary>
    private GameObject MakeParkingZone()
    {
        var zone = new GameObject("Parking Zone", Anchor.transform) { tag = ParkingTag, layer = Layers.Triggers };
        zone.transform.position = Plot.ToWorld(Plot.MarkerLocal);
        zone.transform.rotation = Rotations.LookRotation(Plot.StreetForward, Vector3.UnitY);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = ParkingZoneSize;
        trigger.center = new Vector3(0f, ParkingZoneSize.Y * 0.5f, 0f);
        return zone;
    }

    /// <summary>Chevrons painted on the lane behind the marker, pointing the truck on to it.</summary>
    private GameObject MakeArrow()
    {
        var arrow = LevelKit.Group(Anchor.transform, "Route Arrows", Plot.MarkerLocal, active: false);
        foreach (var distance in ArrowDistances)
        {
            var chevron = new GameObject($"Chevron {distance:0} m", arrow.transform);
            chevron.transform.localPosition = new Vector3(distance, 0.03f, 0f);

            // The chevron's point is its +Z; the truck drives towards −X here.
            chevron.transform.localRotation = Rotations.FromEuler(0f, -90f, 0f);
            var renderer = chevron.AddComponent<MeshRenderer>();
            renderer.mesh = _kit.Chevron;
            renderer.sharedMaterial = _kit.RoadArrow;
            renderer.isStatic = true;
        }

        return arrow;
    }

    /// <summary>Cones and a striped board across the lane ahead of and behind the parked truck.</summary>
    private GameObject MakeRoadBlock()
    {
        var block = LevelKit.Group(Anchor.transform, "Road Block", Plot.MarkerLocal, active: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * RoadBlockDistance;
            LevelKit.Box(block.transform, "Board", new Vector3(x, 0f, 0f), new Vector3(0.3f, 1f, 3.4f), _kit.Red);
            for (var i = -1; i <= 1; i++)
            {
                LevelKit.Cylinder(block.transform, "Cone", new Vector3(x + (side * 1.2f), 0f, i * 1.3f), 0.4f, 0.7f, _kit.Yellow, solid: false);
            }
        }

        return block;
    }

    /// <summary>Crowd barriers along the kerb either side of the frontage, leaving the way from the truck to the site open.</summary>
    private GameObject MakeBarrier()
    {
        var barrier = LevelKit.Group(Anchor.transform, "Crowd Barriers", new Vector3(Plot.MarkerLocal.X, SitePlot.Ground, -SitePlot.HalfLot - 1.5f), active: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 4; i++)
            {
                var x = side * (9f + (i * 2.6f));
                LevelKit.Box(barrier.transform, "Barrier", new Vector3(x, 0f, 0f), new Vector3(2.4f, 1.1f, 0.15f), _kit.Blue);
            }
        }

        return barrier;
    }
}
