using System.Numerics;
using Hoseline.Engine.Animation;
using static Hoseline.Game.Scenes.People.FigureBody;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// The clips of a figure, built in code. The walk and the run each last one cycle of a second —
/// two steps, the right foot landing at the start — so an animator's speed is the cycles per
/// second; the legs and the arms have clips of their own, so the arms can hold a nozzle while
/// the legs walk. Paths run from the animator's object: the legs' from the figure's root, the
/// arms' from the upper body (or through it, with a prefix).
/// </summary>
internal static class FigureClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Aim = "Aim";

    /// <summary>Keys per cycle: enough for straight-line blending to pass for a smooth swing.</summary>
    private const int Samples = 12;

    private const float IdleSeconds = 3.2f;

    /// <summary>The legs of <paramref name="stride"/>; the hips and the upper body at <paramref name="upperPath"/> bob together.</summary>
    public static AnimationClip Legs(string state, Stride stride, string upperPath)
    {
        var clip = new AnimationClip(state, 1f, loop: true);
        var hips = new Vector3(0f, HipsHeight, 0f);
        var waist = new Vector3(0f, WaistHeight, 0f);

        // Lowest with the feet apart, highest as one leg passes under the body: twice a cycle.
        float Bob(float phase) => -stride.Bob * MathF.Cos(2f * phase);
        clip.Position(Hips, Sampled(1f, p => hips + new Vector3(0f, Bob(p), 0f)))
            .EulerAngles(Hips, Sampled(1f, p => new Vector3(0f, -stride.HipTurn * MathF.Cos(p), 0f)))
            .Position(upperPath, Sampled(1f, p => waist + new Vector3(0f, Bob(p), 0f)));
        foreach (var (leg, offset) in (ReadOnlySpan<(string, float)>)[(RightLeg, 0f), (LeftLeg, MathF.PI)])
        {
            clip.EulerAngles($"{Hips}/{leg}", Sampled(1f, p => new Vector3(-stride.HipSwing * MathF.Cos(p + offset), 0f, 0f)))
                .EulerAngles($"{Hips}/{Below(leg, Knee)}", Sampled(1f, p => new Vector3(KneeBend(stride, p + offset), 0f, 0f)));
        }

        return clip;
    }

    /// <summary>The arms of <paramref name="stride"/>, each swinging against its own side's leg, the elbows bending as they come forward.</summary>
    public static AnimationClip Arms(string state, Stride stride, string prefix = "")
    {
        var clip = new AnimationClip(state, 1f, loop: true);
        foreach (var (arm, offset, side) in (ReadOnlySpan<(string, float, float)>)[(RightArm, 0f, 1f), (LeftArm, MathF.PI, -1f)])
        {
            clip.EulerAngles(prefix + arm, Sampled(1f, p => new Vector3(stride.ArmSwing * MathF.Cos(p + offset), 0f, 6f * side)))
                .EulerAngles(prefix + Below(arm, ForeArm), Sampled(1f, p => new Vector3(-stride.ElbowBend - (stride.ElbowSwing * Math.Max(0f, -MathF.Cos(p + offset))), 0f, 0f)));
        }

        return clip;
    }

    /// <summary>Standing: the weight shifts a little and the chest rises with the breath.</summary>
    public static AnimationClip IdleLegs(string upperPath) => Standing(new AnimationClip(Idle, IdleSeconds, loop: true), upperPath);

    /// <summary>Adds the standing legs to <paramref name="clip"/>, one shift of the weight and two breaths over its length.</summary>
    public static AnimationClip Standing(AnimationClip clip, string upperPath)
    {
        var length = clip.length;
        var hips = new Vector3(0f, HipsHeight, 0f);
        var waist = new Vector3(0f, WaistHeight, 0f);
        return clip.Position(Hips, Sampled(length, p => hips + new Vector3(0.008f * MathF.Sin(p), -0.004f * MathF.Cos(2f * p), 0f)))
            .Position(upperPath, Sampled(length, p => waist + new Vector3(0.008f * MathF.Sin(p), 0.005f * MathF.Sin(2f * p), 0f)))
            .EulerAngles($"{Hips}/{LeftLeg}", Sampled(length, p => new Vector3(-2f, 0f, -2f - MathF.Sin(p))))
            .EulerAngles($"{Hips}/{RightLeg}", Sampled(length, p => new Vector3(1f, 0f, 2f - MathF.Sin(p))))
            .EulerAngles($"{Hips}/{Below(LeftLeg, Knee)}", (0f, new Vector3(4f, 0f, 0f)))
            .EulerAngles($"{Hips}/{Below(RightLeg, Knee)}", (0f, new Vector3(2f, 0f, 0f)));
    }

    /// <summary>Arms hanging at rest, swaying slightly with the breath.</summary>
    public static AnimationClip IdleArms(string prefix = "")
    {
        var clip = new AnimationClip(Idle, IdleSeconds, loop: true);
        foreach (var (arm, side) in (ReadOnlySpan<(string, float)>)[(RightArm, 1f), (LeftArm, -1f)])
        {
            clip.EulerAngles(prefix + arm, Sampled(IdleSeconds, p => new Vector3(2f * MathF.Sin(p), 0f, (7f + MathF.Sin(2f * p)) * side)))
                .EulerAngles(prefix + Below(arm, ForeArm), (0f, new Vector3(-12f, 0f, 0f)));
        }

        return clip;
    }

    /// <summary>Both arms held in the shoulder and elbow angles given, with a slight give of the elbows as the arms take the weight.</summary>
    public static AnimationClip Hold(string state, (Vector3 Arm, Vector3 ForeArm) right, (Vector3 Arm, Vector3 ForeArm) left, string prefix = "")
    {
        var clip = new AnimationClip(state, 2f, loop: true);
        foreach (var (arm, pose) in (ReadOnlySpan<(string, (Vector3 Arm, Vector3 ForeArm))>)[(RightArm, right), (LeftArm, left)])
        {
            clip.EulerAngles(prefix + arm, (0f, pose.Arm))
                .EulerAngles(prefix + Below(arm, ForeArm), Sampled(2f, p => pose.ForeArm + new Vector3(0.8f * MathF.Sin(p), 0f, 0f)));
        }

        return clip;
    }

    /// <summary>
    /// The knee at a point of the cycle, the leg's own phase 0 being the heel landing in front:
    /// it gives a little as the weight comes on, straightens under the body, then folds most
    /// early in the swing, as the foot leaves the ground behind, and opens again to reach forward.
    /// </summary>
    private static float KneeBend(Stride stride, float phase)
    {
        var stance = MathF.Max(0f, MathF.Sin(phase * 2f)) * (phase % MathF.Tau < MathF.PI ? 1f : 0f);
        var swing = MathF.Max(0f, MathF.Sin(phase - (0.8f * MathF.PI)));
        return 3f + (stride.KneeStance * stance) + (stride.KneeLift * MathF.Pow(swing, 1.3f));
    }

    /// <summary>Keys of <paramref name="value"/> over a loop of <paramref name="length"/> seconds, given the cycle's angle, 0 to 2π; the last key repeats the first.</summary>
    private static (float, Vector3)[] Sampled(float length, Func<float, Vector3> value)
    {
        var keys = new (float, Vector3)[Samples + 1];
        for (var i = 0; i <= Samples; i++)
        {
            keys[i] = (length * i / Samples, value(MathF.Tau * (i % Samples) / Samples));
        }

        return keys;
    }
}
