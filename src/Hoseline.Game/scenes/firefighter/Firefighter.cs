using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Scenes.Firefighter;

/// <summary>
/// The firefighter of the mission scene and the camera that follows them on foot, both off until
/// the truck has parked: a figure in turnout coat and helmet about 1.8 m tall, standing on its
/// feet at its object's origin, with the body-aim object that shakes with the hose, the right
/// hand that holds the nozzle and the nozzle's place in it. The collider is tagged "Player",
/// as the zones it walks into expect. It walks on a dynamic rigid body by its
/// <see cref="ThirdPersonController"/>, aims by its <see cref="RigBuilder"/> (off until the hose
/// is taken), and the camera orbits it by its <see cref="OrbitCamera"/>. The nozzle rides in a
/// carry point on the hand, moved between its holders as <see cref="NozzleCarry"/> says.
/// </summary>
public static class Firefighter
{
    public const string PlayerTag = "Player";
    public const string FireShakeState = "FireShake";
    public const float Height = 1.8f;
    public const float Mass = 80f;

    /// <summary>The child of the body-aim object that the recoil rocks.</summary>
    public const string UpperBody = "Upper Body";

    public static void Build(GameManager game)
    {
        // The camera comes first, so that each frame it is placed before the rig aims by it.
        var camera = new GameObject("Firefighter Camera");
        camera.AddComponent<Camera>().fieldOfView = 60f;
        var orbit = camera.AddComponent<OrbitCamera>();

        var player = new GameObject("Firefighter") { tag = PlayerTag, layer = Layers.Player };
        player.AddComponent<PlayerCollisionDetect>();
        var collider = player.AddComponent<CapsuleCollider>();
        collider.radius = 0.35f;
        collider.height = Height;
        collider.center = new Vector3(0f, Height * 0.5f, 0f);
        var body = player.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.constraints = RigidbodyConstraints.FreezeRotation;

        var coat = new Material("Turnout Coat") { color = Color.FromBytes(196, 160, 60) };
        var dark = new Material("Turnout Trousers") { color = Color.FromBytes(52, 50, 46) };
        var stripe = new Material("Reflective Stripe") { color = Color.FromBytes(230, 236, 200), emission = Color.FromBytes(60, 64, 40) };
        var helmet = new Material("Helmet") { color = Color.FromBytes(200, 30, 24) };
        var skin = new Material("Face") { color = Color.FromBytes(224, 176, 140) };

        Part(player, "Legs", Meshes.Box(new Vector3(0.42f, 0.85f, 0.26f)), dark, new Vector3(0f, 0.43f, 0f));

        // The rig bends the body-aim object towards the aim; the hose's recoil rocks the upper body within it, so neither undoes the other.
        var bodyAim = new GameObject("Body Aim", player.transform);
        bodyAim.transform.localPosition = new Vector3(0f, 1.17f, 0f);
        var upper = Part(bodyAim, UpperBody, Meshes.Box(new Vector3(0.55f, 0.62f, 0.32f)), coat, Vector3.Zero);
        Part(upper, "Stripe", Meshes.Box(new Vector3(0.57f, 0.06f, 0.34f)), stripe, new Vector3(0f, -0.18f, 0f));
        Part(upper, "Tank", Meshes.Cylinder(0.1f, 0.5f, 10), stripe, new Vector3(0f, 0.02f, -0.24f));
        Part(upper, "Head", Meshes.Sphere(0.13f, 8, 12), skin, new Vector3(0f, 0.47f, 0.02f));
        Part(upper, "Helmet", Meshes.Sphere(0.16f, 8, 12), helmet, new Vector3(0f, 0.55f, -0.01f)).transform.localScale = new Vector3(1f, 0.8f, 1.15f);
        Part(upper, "Left Arm", Meshes.Capsule(0.07f, 0.62f, 8), coat, new Vector3(-0.34f, -0.02f, 0.05f));
        var rightArm = Part(upper, "Right Arm", Meshes.Capsule(0.07f, 0.62f, 8), coat, new Vector3(0.34f, 0.02f, 0.16f));
        rightArm.transform.localEulerAngles = new Vector3(70f, 0f, 0f);
        var hand = Part(upper, "Right Hand", Meshes.Sphere(0.07f, 6, 8), dark, new Vector3(0.3f, 0.05f, 0.42f));

        var aim = bodyAim.AddComponent<Animator>();
        aim.AddState(FireShakeState, FireShake());

        var controller = player.AddComponent<ThirdPersonController>();
        controller.orbitCamera = orbit;
        var rig = player.AddComponent<RigBuilder>();
        rig.bodyAim = bodyAim.transform;
        rig.hand = hand.transform;
        rig.orbitCamera = orbit;
        rig.enabled = false;
        orbit.target = player.transform;

        var carry = NozzleCarry.Build(player, upper, hand);
        var hosePoint = new GameObject("Hose Point", carry.transform);
        hosePoint.transform.localPosition = new Vector3(0f, 0f, 0.05f);

        camera.SetActive(false);
        player.SetActive(false);

        game.player = player;
        game.playerCamera = camera;
        game.player_BodyAim = bodyAim;
        game.playerHand = carry;
        game.fireHosePoint = hosePoint;
    }

    /// <summary>The recoil of a hose under pressure: the upper body rocks a little while the water runs.</summary>
    private static AnimationClip FireShake() => new AnimationClip(FireShakeState, 0.24f, loop: true)
        .EulerAngles(
            UpperBody,
            (0f, Vector3.Zero),
            (0.06f, new Vector3(-2.5f, 1f, 0f)),
            (0.12f, Vector3.Zero),
            (0.18f, new Vector3(-1.5f, -1f, 0f)),
            (0.24f, Vector3.Zero));

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = new GameObject(name, parent.transform);
        part.transform.localPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }
}
