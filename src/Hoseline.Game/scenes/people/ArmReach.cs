using System.Numerics;
using Hoseline.Engine.Core;
using static Hoseline.Game.Scenes.People.FigureBody;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// The shoulder and elbow angles that put a palm on a point: the two-bone reach of an arm, solved
/// once when a pose is made (hands on a nozzle, say). The elbow bends in the plane of the reach
/// and leans towards <c>elbowTowards</c>; a point out of reach gets the straight arm pointing at it.
/// </summary>
internal static class ArmReach
{
    /// <summary>Local Euler angles, degrees, for the shoulder and the elbow, both in the upper body's frame of <paramref name="shoulder"/>.</summary>
    public static (Vector3 Arm, Vector3 ForeArm) Solve(Vector3 shoulder, Vector3 palm, Vector3 elbowTowards)
    {
        const float upper = UpperArmLength;
        const float lower = ReachToPalm;
        var toPalm = palm - shoulder;
        var distance = Math.Clamp(toPalm.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        var along = Vector3.Normalize(toPalm);

        // The elbow's side of the reach, square to it.
        var side = elbowTowards - (Vector3.Dot(elbowTowards, along) * along);
        side = side.LengthSquared() < 1e-8f ? Vector3.Cross(along, Vector3.UnitX) : Vector3.Normalize(side);
        var cosShoulder = ((upper * upper) + (distance * distance) - (lower * lower)) / (2f * upper * distance);
        var shoulderAngle = MathF.Acos(Math.Clamp(cosShoulder, -1f, 1f));
        var elbow = shoulder + (upper * ((MathF.Cos(shoulderAngle) * along) + (MathF.Sin(shoulderAngle) * side)));
        var upperWay = Vector3.Normalize(elbow - shoulder);
        var lowerWay = Vector3.Normalize(shoulder + (along * distance) - elbow);

        // The upper arm hangs down its −Y and the elbow bends its forearm towards its +Z, so
        // its +Z is the forearm's lean off the line of the upper arm.
        var bendWay = lowerWay - (Vector3.Dot(lowerWay, upperWay) * upperWay);
        bendWay = bendWay.LengthSquared() < 1e-8f ? Vector3.Cross(Vector3.UnitX, upperWay) : Vector3.Normalize(bendWay);
        var arm = Rotations.LookRotation(bendWay, -upperWay);
        var bend = MathF.Acos(Math.Clamp(Vector3.Dot(upperWay, lowerWay), -1f, 1f)) * Rotations.Rad2Deg;
        return (Rotations.ToEuler(arm), new Vector3(-bend, 0f, 0f));
    }
}
