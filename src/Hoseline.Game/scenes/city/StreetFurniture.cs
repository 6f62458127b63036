using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Trees, street lights and traffic signals, each the way the truck expects to meet it: a tree
/// tagged "Tree" with a trunk collider and a speaker; a street light tagged "StreetLight" and a
/// signal tagged "Signal", each with its hit effect (a speaker and a flash of sparks) as child
/// <see cref="Mission.StreetFurnitureChildren.HitEffect"/>,
/// inactive until the truck knocks it; a signal on a rigid body frozen in place until then.
/// Knocked things move or vanish, so only the street lights are drawn as static.
/// </summary>
internal sealed class StreetFurniture(CityKit kit)
{
    public const string TreeTag = "Tree";
    public const string StreetLightTag = "StreetLight";
    public const string SignalTag = "Signal";

    public const float LampHeight = 7f;

    /// <summary>How far the lamp's arm reaches out over the road from its post.</summary>
    public const float LampReach = 2f;

    public const float SignalHeight = 3.8f;

    /// <summary>Trunks and posts are at most this far across, so their colliders stay on the pavement.</summary>
    public const float TrunkWidth = 0.5f;

    public const float SignalMass = 120f;

    private const float TrunkHeight = 3f;

    private readonly Mesh _signalBody = SignalBody();
    private readonly Mesh[] _darkLamps = [DarkLamps(0), DarkLamps(1), DarkLamps(2)];
    private readonly Mesh[] _litLamps = [SignalLamp(0), SignalLamp(1), SignalLamp(2)];

    private CityMaterials Materials => kit.Materials;

    /// <summary>The glass of every street lamp made so far, under its head, where the lamp's light comes from.</summary>
    public List<Transform> Lamps { get; } = [];

    /// <summary>A tree the truck can knock down, standing at <paramref name="foot"/>; <paramref name="seed"/> picks its size and kind.</summary>
    public GameObject Tree(Vector3 foot, Transform parent, int seed)
    {
        var tree = new GameObject("Tree", parent) { tag = TreeTag };
        tree.transform.position = foot;
        Grow(tree.transform, seed, isStatic: false);
        var trunk = tree.AddComponent<BoxCollider>();
        trunk.center = new Vector3(0f, TrunkHeight * 0.5f, 0f);
        trunk.size = new Vector3(TrunkWidth, TrunkHeight, TrunkWidth);
        tree.AddComponent<AudioSource>().clip = null;
        return tree;
    }

    /// <summary>A tree of the woods beyond the city's edge, out of the truck's reach: scenery only.</summary>
    public GameObject WoodlandTree(Vector3 foot, Transform parent, int seed)
    {
        var tree = new GameObject("Woodland Tree", parent);
        tree.transform.position = foot;
        Grow(tree.transform, seed, isStatic: true);
        return tree;
    }

    /// <summary>A street light at <paramref name="foot"/> whose arm reaches out towards <paramref name="towardsRoad"/>.</summary>
    public GameObject StreetLight(Vector3 foot, Vector3 towardsRoad, Transform parent)
    {
        var light = new GameObject("Street Light", parent) { tag = StreetLightTag };
        light.transform.position = foot;

        // The lamp post's arm points along its local +X.
        light.transform.localEulerAngles = new Vector3(0f, YawOf(towardsRoad) - 90f, 0f);
        HitEffect(light.transform, new Vector3(LampReach - 0.3f, LampHeight - 0.45f, 0f));
        var renderer = light.AddComponent<MeshRenderer>();
        renderer.mesh = kit.LampPost;
        renderer.sharedMaterial = Materials.PostMetal;
        renderer.isStatic = true;
        // The lantern's glass glows when the weather lights the lamps; its light hangs from the lamp's head.
        Part("Lantern", kit.LampLens, Materials.LampGlass, Vector3.Zero, Vector3.One, light.transform, isStatic: true);
        var head = new GameObject("Lamp Head", light.transform).transform;
        head.localPosition = new Vector3(LampReach - 0.3f, LampHeight - 0.35f, 0f);
        Lamps.Add(head);
        AddPostCollider(light, LampHeight);
        return light;
    }

    /// <summary>
    /// A traffic signal at <paramref name="foot"/> whose lamps face <paramref name="facing"/>, showing
    /// <paramref name="green"/> or red: a pole with a head of three lamps under their hoods on a
    /// backing board, the lit one glowing and the other two dark.
    /// </summary>
    public GameObject Signal(Vector3 foot, Vector3 facing, bool green, Transform parent)
    {
        var signal = new GameObject("Traffic Signal", parent) { tag = SignalTag };

        // The body turns about its own origin, so that sits in the middle of the post, where its weight is;
        // the post's foot is a hair above the pavement, so the frozen post does not rest in contact with it.
        var middle = SignalHeight * 0.5f;
        signal.transform.position = foot + new Vector3(0f, 0.02f + middle, 0f);
        signal.transform.localEulerAngles = new Vector3(0f, YawOf(facing), 0f);
        HitEffect(signal.transform, new Vector3(0f, 0.6f - middle, 0f));
        Part("Signal Body", _signalBody, Materials.SignalHousing, Vector3.Zero, Vector3.One, signal.transform);
        var lit = green ? 2 : 0;
        Part("Dark Lamps", _darkLamps[lit], Materials.SignalLensOff, Vector3.Zero, Vector3.One, signal.transform);
        Part("Lamp", _litLamps[lit], green ? Materials.SignalGreen : Materials.SignalRed, Vector3.Zero, Vector3.One, signal.transform);
        signal.AddComponent<BoxCollider>().size = new Vector3(0.3f, SignalHeight, 0.3f);
        var body = signal.AddComponent<Rigidbody>();
        body.mass = SignalMass;
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeAll;
        return signal;
    }

    /// <summary>A bench on the pavement at <paramref name="foot"/>, looking towards <paramref name="facing"/>: scenery, with no collider, like the other small things of the pavement.</summary>
    public void Bench(Vector3 foot, Vector3 facing, Transform parent)
    {
        var yaw = YawOf(facing);
        CityKit.Piece("Bench", kit.BenchSeat, Materials.Bench, foot, parent, yaw);
        CityKit.Piece("Bench Frame", kit.BenchFrame, Materials.PostMetal, foot, parent, yaw);
    }

    public void Hydrant(Vector3 foot, Transform parent) => CityKit.Piece("Hydrant", kit.Hydrant, Materials.Awnings[0], foot, parent);

    public void Bin(Vector3 foot, Transform parent) => CityKit.Piece("Bin", kit.Bin, Materials.Awnings[1], foot, parent);

    public void Bollard(Vector3 foot, Transform parent) => CityKit.Piece("Bollard", kit.Bollard, Materials.PostMetal, foot, parent);

    /// <summary>Where the signal head's three lamps sit, top (red) to bottom (green), in the signal's axes.</summary>
    private static Vector3 LampAt(int lamp) => new(0f, (SignalHeight * 0.5f) - 0.42f - (lamp * 0.32f), 0.34f);

    private static Mesh SignalLamp(int lamp) => new ShapeBuilder().Box(LampAt(lamp) - new Vector3(0f, 0.11f, 0f), new Vector3(0.22f, 0.22f, 0.04f)).Build("Signal Lamp");

    /// <summary>The pole, the head's box with its backing board, and a hood over each lamp: one mesh.</summary>
    private static Mesh SignalBody()
    {
        var middle = SignalHeight * 0.5f;
        var body = new ShapeBuilder()
            .Upright(Meshes.Cylinder(0.5f, 1f, 8), new Vector3(0f, -middle, 0f), new Vector3(0.14f, SignalHeight, 0.14f))
            .Box(new Vector3(0f, middle - 1.12f, 0.2f), new Vector3(0.34f, 1.04f, 0.26f))
            .Box(new Vector3(0f, middle - 1.22f, 0.06f), new Vector3(0.56f, 1.24f, 0.03f));
        for (var lamp = 0; lamp < 3; lamp++)
        {
            body.Box(LampAt(lamp) + new Vector3(0f, 0.12f, 0.06f), new Vector3(0.28f, 0.04f, 0.2f));
        }

        return body.Build("Signal Body");
    }

    /// <summary>The two lamps that are dark, for a signal whose lit lamp is <paramref name="lit"/>.</summary>
    private static Mesh DarkLamps(int lit)
    {
        var lamps = new ShapeBuilder();
        for (var lamp = 0; lamp < 3; lamp++)
        {
            if (lamp != lit)
            {
                lamps.Box(LampAt(lamp) - new Vector3(0f, 0.11f, 0f), new Vector3(0.22f, 0.22f, 0.04f));
            }
        }

        return lamps.Build("Dark Lamps");
    }

    /// <summary>The heading in degrees about the vertical whose forward is the given ground direction.</summary>
    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;

    private static void AddPostCollider(GameObject post, float height)
    {
        var collider = post.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, height * 0.5f, 0f);
        collider.size = new Vector3(0.3f, height, 0.3f);
    }

    /// <summary>Child 0 of a post: sparks and their sound, shown when the post is hit.</summary>
    private void HitEffect(Transform post, Vector3 at)
    {
        var effect = new GameObject("Hit Effect", post);
        effect.transform.localPosition = at;
        effect.AddComponent<AudioSource>();
        Part("Sparks", kit.Ball, Materials.Sparks, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), effect.transform);
        effect.SetActive(false);
    }

    /// <summary>A trunk and a crown, leafy or a fir, in sizes that differ tree to tree.</summary>
    private void Grow(Transform tree, int seed, bool isStatic)
    {
        var fir = Variation.Of(seed, 11) < 0.3f;
        var size = 0.85f + (Variation.Of(seed, 12) * 0.35f);
        Part("Trunk", kit.Post, Materials.Bark, new Vector3(0f, TrunkHeight * size * 0.5f, 0f), new Vector3(0.34f, TrunkHeight * size, 0.34f), tree, isStatic);
        var crown = fir
            ? Part("Crown", kit.Spire, Materials.Pine, new Vector3(0f, (TrunkHeight + 2.2f) * size, 0f), new Vector3(3.2f, 5.5f, 3.2f) * size, tree, isStatic)
            : Part("Crown", kit.Ball, Materials.Leaves, new Vector3(0f, (TrunkHeight + 1.3f) * size, 0f), new Vector3(3.8f, 3.6f, 3.8f) * size, tree, isStatic);
        crown.transform.localEulerAngles = new Vector3(0f, Variation.Of(seed, 13) * 360f, 0f);
    }

    private static MeshRenderer Part(string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale, Transform parent, bool isStatic = false)
    {
        var part = new GameObject(name, parent);
        part.transform.localPosition = localPosition;
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = isStatic;
        return renderer;
    }
}
