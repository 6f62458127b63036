using System.Numerics;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

public class SteppingTests
{
    [Theory]
    [InlineData(0f, 10, 0, 0)]
    [InlineData(1f, 10, 10, 0)]
    [InlineData(0.5f, 10, 5, 0)]
    [InlineData(6f, 10, 60, 0)] // a 1/60 s frame at six times speed is six steps
    [InlineData(10f, 10, 60, 40)] // ten would be too many: six run, four are dropped
    public void Steps_ComeFromScaledTime_AtMostSixAFrame(float timeScale, int frames, long steps, long dropped)
    {
        using var host = new HeadlessHost();
        var body = Scenery.Body("ball", new Vector3(0f, 100f, 0f));
        var world = host.Physics;
        host.Clock.timeScale = timeScale;

        host.Step(frames);

        Assert.Equal(steps, world.StepCount);
        Assert.Equal(dropped, world.DroppedSteps);
        if (steps == 0)
        {
            Assert.Equal(100f, body.position.Y);
            Assert.Equal(Vector3.Zero, body.velocity);
        }
        else
        {
            var fallTime = steps * PhysicsWorld.StepSeconds;
            Assert.Equal(-9.81f * fallTime, body.velocity.Y, 1e-3f);
        }
    }

    [Fact]
    public void ALongRealFrame_RunsSixSteps_AndCountsTheRestAsDropped()
    {
        using var host = new HeadlessHost(fixedStep: 0.25);
        Scenery.Body("ball", Vector3.Zero);
        var world = host.Physics;

        host.Step(2);

        Assert.Equal(6, world.StepsLastFrame);
        Assert.Equal(12, world.StepCount);
        Assert.Equal(18, world.DroppedSteps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSameScriptedRun_GivesTheSamePoses(bool multiThreaded)
    {
        var first = ScriptedRunHash(multiThreaded: true);
        var second = ScriptedRunHash(multiThreaded);

        Assert.Equal(first, second);
        Assert.NotEqual(first, ScriptedRunHash(multiThreaded, nudge: 1e-3f));
    }

    /// <summary>
    /// The hash of the scripted run below, by the exact bits of every pose: the solver runs in its
    /// deterministic mode, which gives the same bits from one process to the next and with any
    /// number of threads (rounding would only hide small changes, and still flip at its edges).
    /// When a change to the physics is meant to move the result, run this test and paste
    /// the hash its failure message gives here, saying in the commit why the run changed.
    /// </summary>
    private const ulong PinnedRunHash = 0x38817F4B0A3BC170UL;

    [Fact]
    public void TheScriptedRun_HashesToItsPinnedValue()
    {
        var hash = ScriptedRunHash(multiThreaded: true);

        Assert.True(hash == PinnedRunHash, $"The scripted run moved: its hash is now 0x{hash:X16}UL. If the change was meant to move it, put that in {nameof(PinnedRunHash)}.");
    }

    /// <summary>A stack knocked over by a kinematic pusher and a blast; a hash of every body's pose bits along the way.</summary>
    private static ulong ScriptedRunHash(bool multiThreaded, float nudge = 0f)
    {
        using var host = new HeadlessHost();
        host.Physics.MultiThreaded = multiThreaded;
        Scenery.Floor();
        var bodies = new List<Rigidbody>();
        for (var layer = 0; layer < 4; layer++)
        {
            for (var i = 0; i < 4 - layer; i++)
            {
                bodies.Add(Scenery.Body($"crate{layer}.{i}", new Vector3(i + (layer * 0.5f) - 1.5f, 0.5f + layer, 0f)));
            }
        }

        var pusher = Scenery.Body("pusher", new Vector3(-6f, 0.6f, 0.3f + nudge), kinematic: true);
        var hash = 14695981039346656037UL;
        for (var frame = 0; frame < 150; frame++)
        {
            pusher.transform.position += new Vector3(0.08f, 0f, 0f);
            if (frame == 90)
            {
                foreach (var body in bodies)
                {
                    body.AddExplosionForce(8f, new Vector3(1f, 0f, -1f), 6f, 1f);
                }
            }

            host.Step();
            if (frame % 10 == 9)
            {
                foreach (var body in bodies)
                {
                    hash = Mix(hash, body.position.X, body.position.Y, body.position.Z);
                    hash = Mix(hash, body.rotation.X, body.rotation.Y, body.rotation.Z, body.rotation.W);
                }
            }
        }

        return hash;
    }

    private static ulong Mix(ulong hash, params float[] values)
    {
        foreach (var value in values)
        {
            hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;
        }

        return hash;
    }
}
