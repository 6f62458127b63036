namespace Hoseline.Game.Tests.Effects;

/// <summary>Draws that the test chooses: each one a fraction of its range, 0 the low end and 1 the high end.</summary>
internal sealed class ScriptedRandom(params float[] fractions) : Random
{
    private readonly Queue<float> _fractions = new(fractions);

    public override int Next(int minValue, int maxValue) =>
        minValue + (int)Math.Round(_fractions.Dequeue() * (maxValue - 1 - minValue));
}
