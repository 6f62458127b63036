/*
 * Steps a thunderstorm through game time and checks when it rolls, how often a roll becomes a
 * strike and where the strikes land. ThunderstormRig builds the scene and collects each strike the
 * storm raises, so tests compare that list with the storm's own roll counter. A test calls Build
 * before it touches the storm, passing a tune callback that overrides settings before the storm is
 * activated. Unless overridden, a roll comes every 0.1 s. The rain that follows the camera is
 * checked at the end.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The storm rolls for strikes only while active, strikes at its probability, and puts each strike in its ring around the camera.</summary>
public sealed class ThunderstormStrikeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with a fresh
    /// rig and no strikes.
    /// </summary>
    private readonly ThunderstormRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AnInactiveStorm_NeverRollsStrikesOrRains()
    {
        // With probability 1 a single roll would already show up as a strike.
        _rig.Build(active: false, tune: s => s.strikeProbability = 1f);
        var ambient = _rig.Settings.ambientLight;

        _rig.Host.StepSeconds(5);

        Assert.Equal(0, _rig.Storm.rolls);
        Assert.Empty(_rig.Strikes);
        Assert.Null(_rig.Storm.rain);
        Assert.Equal(ambient, _rig.Settings.ambientLight);
    }

    [Fact]
    public void DeactivatingTheStorm_StopsItsStrikes()
    {
        _rig.Build(tune: s => s.strikeProbability = 1f);
        _rig.Host.StepSeconds(1);
        Assert.NotEmpty(_rig.Strikes);

        _rig.Storm.gameObject.SetActive(false);
        // The counts are read after deactivation, so only rolls made while the storm is off could
        // change them.
        var rolls = _rig.Storm.rolls;
        var strikes = _rig.Strikes.Count;
        _rig.Host.StepSeconds(3);

        Assert.Equal(rolls, _rig.Storm.rolls);
        Assert.Equal(strikes, _rig.Strikes.Count);
    }

    /// <summary>
    /// 100 s at one roll per 0.1 s is about 1000 rolls, and the accepted range allows 5 % either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void ItStrikesOnAboutTheShareOfRollsItsProbabilitySays(float probability)
    {
        _rig.Build(tune: s => s.strikeProbability = probability);

        _rig.Host.StepSeconds(100);

        Assert.InRange(_rig.Storm.rolls, 950, 1050);
        var share = _rig.Strikes.Count / (float)_rig.Storm.rolls;
        // At 0.4 over 1000 rolls the share has a standard deviation of about 0.015, so a margin of
        // 0.05 is roughly three deviations. At 0 and 1 there is no scatter.
        Assert.InRange(share, probability - 0.05f, probability + 0.05f);
    }

    [Fact]
    public void RollsComeAtIntervalsWithinTheRange_OnScaledTime()
    {
        _rig.Build(tune: s =>
        {
            // Every roll strikes, so the gaps between strikes are the waits between rolls.
            s.strikeProbability = 1f;
            s.minStrikeInterval = 1.5f;
            s.maxStrikeInterval = 4f;
        });

        _rig.Host.StepSeconds(120);
        var gaps = _rig.Strikes.Zip(_rig.Strikes.Skip(1), (a, b) => b.time - a.time).ToList();

        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, 1.5f - 0.02f, 4f + 0.02f));
        // A constant wait would pass the range check above, so the spread is tested separately.
        Assert.True(gaps.Max() - gaps.Min() > 1f, "the wait between rolls should vary");

        Hoseline.Engine.Timing.Time.timeScale = 0f;
        var rolls = _rig.Storm.rolls;
        // Time is still stepped but scaled to zero, so waits measured in game time never run out.
        _rig.Host.StepSeconds(10);
        Assert.Equal(rolls, _rig.Storm.rolls);
    }

    [Fact]
    public void EveryStrikeFallsBetweenTheDistances_FromTheSpawnHeightToTheGround()
    {
        _rig.Build(tune: s => s.strikeProbability = 1f);

        _rig.Host.StepSeconds(30);

        // About 300 rolls fit in 30 s; the floor of 200 also makes sure the checks below have
        // plenty of strikes.
        Assert.True(_rig.Strikes.Count > 200);
        Assert.All(_rig.Strikes, strike =>
        {
            // Distance is measured on the ground plane from the camera, which stands about 47 m
            // off the origin, so a ring wrongly centred on the origin would show.
            var across = new Vector2(strike.ground.X - ThunderstormRig.CameraAt.X, strike.ground.Z - ThunderstormRig.CameraAt.Z).Length();
            Assert.InRange(across, 200f - 0.01f, 500f + 0.01f);
            Assert.Equal(across, strike.distance, 0.01f);
            Assert.Equal(0f, strike.ground.Y);
            // The spawn height is a world height: the top is at 100 although the storm object
            // stands at 120 and the camera at 2.
            Assert.Equal(100f, strike.top.Y);
            Assert.Equal(strike.ground.X, strike.top.X);
            Assert.Equal(strike.ground.Z, strike.top.Z);
        });

        // The ring is filled, not one spot: bearings all round and distances near both ends.
        var bearings = _rig.Strikes.Select(s => MathF.Atan2(s.ground.X - ThunderstormRig.CameraAt.X, s.ground.Z - ThunderstormRig.CameraAt.Z)).ToList();
        // Bearing 0 points along +Z and the values meet at ±π behind it, so these two checks cover
        // both sides of -Z and the third covers the front.
        Assert.Contains(bearings, b => b > 2.5f);
        Assert.Contains(bearings, b => b < -2.5f);
        Assert.Contains(bearings, b => MathF.Abs(b) < 0.5f);
        Assert.Contains(_rig.Strikes, s => s.distance < 230f);
        Assert.Contains(_rig.Strikes, s => s.distance > 470f);
    }

    [Fact]
    public void BothKindsOfChildStrike()
    {
        _rig.Build(tune: s => s.strikeProbability = 1f);

        _rig.Host.StepSeconds(10);

        // The rig alternates the children, 8 bolts and 7 sheets, so a storm that kept to one kind
        // would be caught.
        Assert.Contains(_rig.Strikes, s => s.flash is LightningBolt);
        Assert.Contains(_rig.Strikes, s => s.flash is SheetLightning);
        Assert.All(_rig.Strikes, s => Assert.Same(_rig.Storm.transform, s.flash.transform.parent));
    }

    [Fact]
    public void TheSameSeed_GivesTheSameStorm_AndAnotherSeedAnother()
    {
        // Each run owns a rig and disposes it before the next starts, so nothing but the seed
        // differs between runs.
        static List<(Vector3 Ground, float Time, string Child)> Run(int seed)
        {
            using var rig = new ThunderstormRig().Build(tune: s => s.seed = seed);
            rig.Host.StepSeconds(20);
            // Positions, times and names are copied out because the rig is disposed when the
            // function returns.
            return [.. rig.Strikes.Select(s => (s.ground, s.time, s.flash.gameObject.name))];
        }

        var first = Run(11);

        Assert.NotEmpty(first);
        // The lists are compared element by element, so order, place, time and child must all
        // match.
        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
    }

    [Fact]
    public void ParkingsNewSpawnHeightAndCamera_TakeEffectOnTheNextStrike()
    {
        _rig.Build(tune: s => s.strikeProbability = 1f);
        _rig.Host.StepUntil(() => _rig.Strikes.Count > 0, 2);
        Assert.Equal(100f, _rig.Strikes[^1].top.Y);

        var walker = new Hoseline.Engine.Core.GameObject("Player Camera");
        walker.transform.position = new Vector3(-300f, 1.7f, 600f);
        var playerCamera = walker.AddComponent<Hoseline.Engine.Rendering.Camera>();
        _rig.Storm.spawnHeight = 200f;
        _rig.Storm.camera = playerCamera;
        // The count so far is also the index of the next strike, which is the first made with the
        // new settings.
        var before = _rig.Strikes.Count;
        _rig.Host.StepUntil(() => _rig.Strikes.Count > before, 2);

        var next = _rig.Strikes[before];
        Assert.Equal(200f, next.top.Y);
        Assert.Equal(walker.transform.position, next.observer);
        // The walker stands at (-300, 600), so subtracting its position turns into + 300 on X and
        // - 600 on Z.
        var across = new Vector2(next.ground.X + 300f, next.ground.Z - 600f).Length();
        Assert.InRange(across, 200f - 0.01f, 500f + 0.01f);
    }

    [Fact]
    public void ItRainsOverTheCamera_InFrontOfIt_AndTheRainMovesAndTurnsWithIt()
    {
        _rig.Build();
        _rig.Host.StepSeconds(1);
        var rain = _rig.Storm.rain!;

        Assert.True(rain.drops!.isPlaying);
        Assert.True(rain.drops.particleCount > 0);
        AssertOverTheView(_rig.Camera.transform, rain.transform.position);
        Assert.All(rain.drops.particles.ToArray(), p => Assert.True(p.velocity.Y < 0f, "rain falls"));

        // The camera jumps far and also turns, so rain that copied only its position would end up
        // off to one side.
        _rig.Camera.transform.position = new Vector3(500f, 3f, 500f);
        _rig.Camera.transform.localEulerAngles = new Vector3(10f, 120f, 0f);
        _rig.Host.Step();

        AssertOverTheView(_rig.Camera.transform, rain.transform.position);
    }

    /// <summary>The rain stands high over the camera's ground, a little way in front of it, where the view looks.</summary>
    private static void AssertOverTheView(Transform view, Vector3 rain)
    {
        var offset = rain - view.position;
        var flat = offset with { Y = 0f };
        var ahead = view.forward with { Y = 0f };
        // The lower bound of 5 m also keeps the vector long enough to be normalised on the next
        // line.
        Assert.InRange(flat.Length(), 5f, 15f);
        // Both directions are flattened first, so the camera's pitch does not count; 0.99 allows
        // about 8 degrees to either side.
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(ahead)) > 0.99f, $"rain at {rain} is not in front of the view at {view.position}");
        Assert.True(offset.Y > 5f, $"rain at {rain} should be well above {view.position}");
    }
}
