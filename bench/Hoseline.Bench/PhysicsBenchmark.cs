using System.Diagnostics;
using Hoseline.Engine.Physics;

namespace Hoseline.Bench;

/// <summary>
/// Times the physics and particle steps of <see cref="PhysicsBenchCity"/> and prints the median
/// time of one 1/60 s step (physics and particles together) as its last line.
/// </summary>
internal static class PhysicsBenchmark
{
    private const int SettleFrames = 300;
    private const int MeasuredFrames = 900;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);

    public static int Run()
    {
        // The runtime recompiles hot code with better optimisation for a few seconds after start:
        // run a first city until that has settled, then measure a fresh one, so that every run
        // measures the same frames.
        var warmUp = Stopwatch.StartNew();
        var warmUpFrames = 0;
        using (var city = new PhysicsBenchCity())
        {
            while (warmUp.Elapsed < WarmUp)
            {
                city.RunFrame(warmUpFrames++);
            }
        }

        using var measured = new PhysicsBenchCity();
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            measured.RunFrame(frame);
        }

        var samples = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            samples[i] = measured.RunFrame(SettleFrames + i);
        }

        Array.Sort(samples);
        var physics = measured.Host.Physics;
        Console.WriteLine($"bodies: {PhysicsBenchCity.Buildings} static, {PhysicsBenchCity.Movers} dynamic, {PhysicsBenchCity.Zones} triggers; live particles: {measured.Jet.particleCount}");
        Console.WriteLine($"warm-up frames: {warmUpFrames}; measured steps: {MeasuredFrames} after {SettleFrames}, dropped: {physics.DroppedSteps}, worker threads: {physics.MultiThreaded}");
        Console.WriteLine($"step-us p10 {samples[MeasuredFrames / 10]:F0}, p90 {samples[MeasuredFrames * 9 / 10]:F0}, max {samples[^1]:F0}");
        Console.WriteLine($"physics-step-us: {samples[MeasuredFrames / 2]:F0}");
        return 0;
    }
}
