namespace Hoseline.Game.Scenes.People;

/// <summary>
/// How a gait moves the joints over one cycle, in degrees and metres: how far the thighs swing
/// either way, how high the knee folds in the swing and how far it gives under the weight, how
/// much the body bobs and the hips turn, and the arms' swing and the bend of the elbows.
/// </summary>
internal sealed record Stride(float HipSwing, float KneeLift, float KneeStance, float Bob, float HipTurn, float ArmSwing, float ElbowBend, float ElbowSwing)
{
    public static Stride Walk { get; } = new(HipSwing: 24f, KneeLift: 58f, KneeStance: 12f, Bob: 0.022f, HipTurn: 5f, ArmSwing: 20f, ElbowBend: 14f, ElbowSwing: 16f);

    public static Stride Run { get; } = new(HipSwing: 38f, KneeLift: 100f, KneeStance: 28f, Bob: 0.045f, HipTurn: 8f, ArmSwing: 34f, ElbowBend: 80f, ElbowSwing: 18f);
}
