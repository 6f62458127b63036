/*
 * Steps a synthetic scene on a headless host past a warm-up, then times single frames and prints
 * figures read from the sorted samples. Run owns the host and hands it Build, which spreads three
 * small behaviours over the blocks; from then on the host's steps drive them. Ticker's coroutine
 * has no end and Caller re-arms its own call, so the load does not run dry however many frames are
 * measured.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;

namespace Hoseline.Bench;

/// <summary>
/// The cost of one headless frame of a busy scene: 5,000 objects, a quarter of them moved by a
/// behaviour every frame, 200 running sequences and 100 pending delayed calls.
/// </summary>
public static class EngineBenchmark
{
    private const int Objects = 5000;
    private const int Sequences = 200;
    private const int DelayedCalls = 100;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;

    public static int Run()
    {
        using var host = new HeadlessHost();
        host.BuildScene(Build, "engine-bench");
        host.Step(WarmupFrames);

        var frameTimes = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        // Sorted samples turn percentiles into plain lookups: of 2,000, index 1900 is the p95,
        // index 1000 the median and the last one the maximum.
        Array.Sort(frameTimes);
        Console.WriteLine($"objects: {host.ObjectCount}, sequences: {host.RunningSequences}, pending calls: {host.PendingCalls}");
        Console.WriteLine($"frame-us p95: {frameTimes[(int)(MeasuredFrames * 0.95)]:F1}, max: {frameTimes[^1]:F1}");
        Console.WriteLine($"engine-frame-us: {frameTimes[MeasuredFrames / 2]:F1}");
        return 0;
    }

    private static void Build(Scene scene)
    {
        var root = new GameObject("city").transform;
        for (var i = 0; i < Objects; i++)
        {
            // Every tenth block gets no parent, so 500 blocks stand alone and 4,500 hang under the
            // city.
            var block = new GameObject($"block{i}", i % 10 == 0 ? null : root);
            // Rows of 70 blocks, 4 units apart; the integer division keeps z constant along a row,
            // so block 75 lands at x 20, z 4.
            block.transform.localPosition = new Vector3(i % 70 * 4f, 0f, i / 70 * 4f);
            if (i % 4 == 0)
            {
                block.AddComponent<Mover>().Phase = i;
            }

            if (i < Sequences)
            {
                block.AddComponent<Ticker>();
            }

            // Starts where the tickers end, so blocks 200 to 299 carry a caller and none carries
            // both.
            if (i >= Sequences && i < Sequences + DelayedCalls)
            {
                // Delays run from 1 to 5.9 seconds (block 249: 1 + 49 × 0.1), which spreads the
                // calls over many frames.
                block.AddComponent<Caller>().Delay = 1f + (i % 50 * 0.1f);
            }
        }
    }

    private sealed class Mover : Behaviour
    {
        public int Phase { get; set; }

        protected override void Update()
        {
            var t = Time.time + Phase;
            transform.localPosition += new Vector3(MathF.Sin(t), 0f, MathF.Cos(t)) * Time.deltaTime;
            transform.Rotate(new Vector3(0f, 30f * Time.deltaTime, 0f));
        }
    }

    private sealed class Ticker : Behaviour
    {
        private int _ticks;

        protected override void Start() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                _ticks++;
                // Ticks 1 and 2 yield null and tick 3 a timed wait, so both kinds of resume are
                // exercised.
                yield return _ticks % 3 == 0 ? new WaitForSeconds(0.05f) : null;
            }
        }
    }

    private sealed class Caller : Behaviour
    {
        public float Delay { get; set; }

        protected override void Start() => Invoke(nameof(Again), Delay);

        /// <summary>
        /// Asks for itself again, which keeps one call pending per caller after the first has
        /// fired.
        /// </summary>
        private void Again() => Invoke(nameof(Again), Delay);
    }
}
