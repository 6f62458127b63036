using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>
/// Holds a figure's arms in a fixed pose: every frame it sets the chosen arms' upper-arm and
/// forearm bones to their local Euler angles, right arm first, then left.
/// </summary>
public sealed class RuntimeIK : Behaviour
{
    /// <summary>Apply the right-arm pose.</summary>
    public bool rightHand;

    public GameObject rightArm = null!;

    public GameObject rightForeArm = null!;

    /// <summary>The right upper arm's local Euler angles, degrees.</summary>
    public Vector3 rightArmMove;

    /// <summary>The right forearm's local Euler angles, degrees.</summary>
    public Vector3 rightForeArmMove;

    /// <summary>Apply the left-arm pose.</summary>
    public bool leftHand;

    public GameObject leftArm = null!;

    public GameObject leftForeArm = null!;

    /// <summary>The left upper arm's local Euler angles, degrees.</summary>
    public Vector3 leftArmMove;

    /// <summary>The left forearm's local Euler angles, degrees.</summary>
    public Vector3 leftForeArmMove;

    // Late in the frame, after the animators and everything that turns the bones in Update and
    // the physics step, so the pose overrides the figure's clips on those bones.
    protected override void LateUpdate()
    {
        if (rightHand)
        {
            rightArm.transform.localEulerAngles = rightArmMove;
            rightForeArm.transform.localEulerAngles = rightForeArmMove;
        }

        if (leftHand)
        {
            leftArm.transform.localEulerAngles = leftArmMove;
            leftForeArm.transform.localEulerAngles = leftForeArmMove;
        }
    }
}
