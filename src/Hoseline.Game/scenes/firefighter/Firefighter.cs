using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Scenes.People;

namespace Hoseline.Game.Scenes.Firefighter;

/// <summary>
/// The firefighter of the mission scene and the camera that follows them on foot, both off until
/// the truck has parked: a jointed figure in turnout gear about 1.8 m tall (see
/// <see cref="PersonFigure"/>), standing on its feet at its object's origin, with the body-aim
/// object at the waist that shakes with the hose, the right hand that holds the nozzle and the
/// nozzle's place in it. The collider is tagged "Player", as the zones it walks into expect. It
/// walks on a dynamic rigid body by its <see cref="ThirdPersonController"/>, its legs and arms
/// played by <see cref="FirefighterGait"/>; it aims by its <see cref="RigBuilder"/> (off until
/// the hose is taken), and the camera orbits it by its <see cref="OrbitCamera"/>. The nozzle
/// rides in a carry point on the hand, moved between its holders as <see cref="NozzleCarry"/> says.
/// </summary>
public static class Firefighter
{
    public const string PlayerTag = "Player";
    public const string FireShakeState = "FireShake";
    public const float Height = 1.8f;
    public const float Mass = 80f;

    /// <summary>The child of the body-aim object that the recoil rocks.</summary>
    public const string UpperBody = "Upper Body";

    private const string BodyAimName = "Body Aim";

    /// <summary>The nozzle's place in the hands, from the waist.</summary>
    private static readonly Vector3 NozzleHold = new(0.12f, 0.18f, 0.36f);

    /// <summary>The palms on the nozzle, from its place: the right round the pistol grip behind it, the left on the barrel ahead.</summary>
    private static readonly Vector3 RightPalmOnNozzle = new(0f, -0.01f, -0.1f);

    private static readonly Vector3 LeftPalmOnNozzle = new(-0.05f, 0.01f, 0.1f);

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

        // The rig bends the body-aim object at the waist towards the aim; the hose's recoil rocks the upper body within it, so neither undoes the other.
        var bodyAim = new GameObject(BodyAimName, player.transform);
        bodyAim.transform.localPosition = new Vector3(0f, FigureBody.WaistHeight, 0f);
        var upper = new GameObject(UpperBody, bodyAim.transform);
        var figure = PersonFigure.Build(player.transform, upper.transform, Outfits.Firefighter);
        figure.Hips.GetComponent<MeshRenderer>()!.castBlobShadow = true;

        // Where the nozzle is held: in front of the right hip, pointing ahead, the right hand on its grip and the left on the barrel.
        var hand = new GameObject("Right Hand", upper.transform);
        hand.transform.localPosition = NozzleHold;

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
        Animate(player, figure, body, carry);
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

    /// <summary>The legs' clips on the figure's root and the arms' on the upper body, played by the firefighter's speed and hold.</summary>
    private static void Animate(GameObject player, FigureRig figure, Rigidbody body, GameObject carry)
    {
        var legs = player.AddComponent<Animator>();
        legs.AddState(FigureClips.Idle, FigureClips.IdleLegs(BodyAimName));
        legs.AddState(FigureClips.Walk, FigureClips.Legs(FigureClips.Walk, Stride.Walk, BodyAimName));
        legs.AddState(FigureClips.Run, FigureClips.Legs(FigureClips.Run, Stride.Run, BodyAimName));

        var arms = figure.Upper.gameObject.AddComponent<Animator>();
        arms.AddState(FigureClips.Idle, FigureClips.IdleArms());
        arms.AddState(FigureClips.Walk, FigureClips.Arms(FigureClips.Walk, Stride.Walk));
        arms.AddState(FigureClips.Run, FigureClips.Arms(FigureClips.Run, Stride.Run));
        arms.AddState(FigureClips.Aim, FigureClips.Hold(
            FigureClips.Aim,
            ArmReach.Solve(FigureBody.Mirror(FigureBody.LeftShoulder), NozzleHold + RightPalmOnNozzle, new Vector3(0.8f, -1f, -0.3f)),
            ArmReach.Solve(FigureBody.LeftShoulder, NozzleHold + LeftPalmOnNozzle, new Vector3(-0.9f, -0.8f, -0.1f))));

        var gait = player.AddComponent<FirefighterGait>();
        gait.body = body;
        gait.legs = legs;
        gait.arms = arms;
        gait.nozzle = carry.GetComponent<MultiParentConstraint>()!;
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

}
