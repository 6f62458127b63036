using System.Numerics;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// A fixed pose of a figure's arms, as local Euler angles of the upper arm and the forearm, in
/// degrees, for each arm that takes part. A hanging arm points down its shoulder's −Y; −90 about
/// X raises it to the front, ±Z swings it out or in.
/// </summary>
internal readonly record struct ArmPose(bool Right, Vector3 RightArm, Vector3 RightForeArm, bool Left, Vector3 LeftArm, Vector3 LeftForeArm)
{
    /// <summary>The right arm raised to the front and up, its forearm nearly straight: pointing at something high.</summary>
    public static readonly ArmPose PointingUp = new(true, new Vector3(-120f, 0f, 0f), new Vector3(-10f, 0f, 0f), false, Vector3.Zero, Vector3.Zero);

    /// <summary>The right arm up and out to the side, the forearm up: waving someone over.</summary>
    public static readonly ArmPose Waving = new(true, new Vector3(0f, 0f, 150f), new Vector3(0f, 0f, 25f), false, Vector3.Zero, Vector3.Zero);

    /// <summary>Both arms raised before the face, forearms crossed in front of it: shielding from a blast's heat.</summary>
    public static readonly ArmPose ShieldingFace = new(true, new Vector3(-115f, 0f, 10f), new Vector3(0f, 0f, -95f), true, new Vector3(-115f, 0f, -10f), new Vector3(0f, 0f, 95f));
}
