/*
 * Opens the real mission scene with a weather saved beforehand and checks what that weather does
 * to the render settings, lamps, road materials and rain. Tests that compare two weathers first
 * call LookUnder, which opens a mission, steps it, copies what it shows into a Look and disposes
 * it before the test opens its own. That order matters because render settings and camera are
 * reached through the static GameHost.Current and Camera.main, not through the mission object. A
 * Look keeps only copied figures and names, so it can still be compared once its mission is gone.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Mission.Weather;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Weather;

/// <summary>
/// The real mission scene under the weather saved in "Weather": the sky, sun, fog, lamps, roads
/// and rain each weather brings; a clear day when nothing usable is saved; and the storm level's
/// own storm whatever was picked.
/// </summary>
public class GameplayWeatherTests
{
    /// <summary>
    /// Names match exactly, case included: "Rain" gives Rain, while "rain" falls back to Day just
    /// as the unknown "Snow" does. For null, Open writes no key at all.
    /// </summary>
    public static TheoryData<string?, WeatherKind> Saved => new()
    {
        { null, WeatherKind.Day },
        { "Day", WeatherKind.Day },
        { "Dusk", WeatherKind.Dusk },
        { "Rain", WeatherKind.Rain },
        { "rain", WeatherKind.Day },
        { "Snow", WeatherKind.Day },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void TheSavedWeather_IsReadAsTheMissionStarts_AndAnythingElseIsAClearDay(string? saved, WeatherKind expected)
    {
        // The test steps no frames of its own, so the weather has to be in place by the time Open
        // returns.
        using var mission = Open(level: 1, saved);
        var weather = mission.Game.cityWeather;

        Assert.Equal(expected, weather.weather);
        var settings = GameHost.Current.RenderSettings;
        var sky = Assert.IsType<SkyMaterial>(settings.skybox);
        // The expected figures come from WeatherLooks, so retuning a look does not break this
        // test; it fails only when a look is not carried into the render settings.
        Assert.Equal(WeatherLooks.For(expected).SkyHorizon, sky.skyHorizon);
        Assert.Equal(WeatherLooks.For(expected).FogEnd, settings.fogEnd);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void Dusk_LowersAndWarmsTheSun_ClosesInTheFog_AndLightsTheLampsNearTheView()
    {
        // Must come before the dusk mission opens: LookUnder runs and disposes a whole mission of
        // its own.
        var day = LookUnder(WeatherKind.Day);
        using var mission = Open(level: 1, "Dusk");
        mission.Host.Step(3);
        var dusk = Look.Of(mission.Game);

        // TowardsSun is a unit vector, so its Y is the sine of the sun's height. Dusk must be at
        // least 0.4 below the day's Y yet stay above 0.1, roughly 6 degrees over the horizon.
        Assert.True(dusk.TowardsSun.Y < day.TowardsSun.Y - 0.4f, $"the dusk sun at {dusk.TowardsSun} is not much lower than the day's at {day.TowardsSun}");
        Assert.True(dusk.TowardsSun.Y > 0.1f, "the dusk sun has set below the roofs");
        Assert.True(dusk.Warmth > day.Warmth + 0.3f, "the dusk sun is no warmer than the day's");
        Assert.True(dusk.FogEnd < day.FogEnd && dusk.FogStart < day.FogStart, "the dusk haze is no nearer than the day's");

        var lamps = mission.Game.cityWeather.lamps;
        Assert.True(lamps.lit);
        Assert.NotEqual(Color.Black, lamps.glass.emission);
        var eye = Camera.main!.transform.position;
        // The pools list also holds lights that are switched off, hence the filter. The NotEmpty
        // check is needed because Assert.All passes on an empty list.
        var lit = lamps.pools.Where(p => p.isActiveAndEnabled).ToList();
        Assert.NotEmpty(lit);
        Assert.All(lit, p => Assert.True(Vector3.Distance(p.transform.position, eye) < 60f, $"a lamp lights the street at {p.transform.position}, far from the view at {eye}"));
        Assert.All(lit, p => Assert.Contains(lamps.lamps, l => Vector3.Distance(l.position, p.transform.position) < 1f));

        Assert.False(dusk.Raining);
        Assert.Equal(TextureKind.Asphalt, dusk.Road);
    }

    [Fact]
    public void Rain_FallsOverTheView_OnWetDarkerRoads_UnderLitLamps()
    {
        var day = LookUnder(WeatherKind.Day);
        using var mission = Open(level: 1, "Rain");
        // A full second instead of a few frames, so that more than 100 drops have time to be in
        // the air.
        mission.Host.StepSeconds(1);
        var rain = Look.Of(mission.Game);

        Assert.True(rain.Raining);
        var drops = mission.Game.cityWeather.rain.rain!.drops!;
        Assert.True(drops.particleCount > 100, $"only {drops.particleCount} drops are falling");
        var eye = Camera.main!.transform.position;
        var overhead = drops.transform.position - eye;
        // Height is flattened out so that the dot product judges only front or back. With the view
        // along (0, 0, 1), an emitter offset of (0, 10, 4) gives 4 and passes, while (0, 10, -4)
        // gives -4 and fails.
        var ahead = Camera.main.transform.forward with { Y = 0f };
        Assert.True(new Vector2(overhead.X, overhead.Z).Length() < 15f && overhead.Y > 5f, $"the rain falls from {drops.transform.position}, not over the view at {eye}");
        Assert.True(Vector3.Dot(overhead with { Y = 0f }, ahead) > 0f, "the rain falls behind the view");

        Assert.Equal(TextureKind.WetAsphalt, rain.Road);
        Assert.True(rain.RoadShade < day.RoadShade, "the road is no darker wet");
        Assert.True(rain.PavementShade < day.PavementShade, "the pavement is no darker wet");
        Assert.True(mission.Game.cityWeather.lamps.lit);
        Assert.True(rain.SunIntensity < day.SunIntensity, "the sun shines as bright through the rain clouds");
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void AClearDay_LeavesTheLampsDark_TheRoadsDry_AndNoRain()
    {
        using var mission = Open(level: 1, "Day");
        mission.Host.Step(3);
        var day = Look.Of(mission.Game);

        Assert.False(mission.Game.cityWeather.lamps.lit);
        Assert.All(mission.Game.cityWeather.lamps.pools, p => Assert.False(p.isActiveAndEnabled));
        Assert.Equal(Color.Black, mission.Game.cityWeather.lamps.glass.emission);
        Assert.False(day.Raining);
        Assert.Equal(TextureKind.Asphalt, day.Road);
    }

    [Theory]
    [InlineData("Dusk")]
    [InlineData("Rain")]
    public void TheStormLevel_KeepsItsStorm_WhateverWeatherWasPicked(string picked)
    {
        // The baseline is the same level with Day saved, so equal looks mean that the pick changed
        // nothing a Look records.
        var day = LookUnder(WeatherKind.Day, level: 5);
        using var mission = Open(level: 5, picked);
        mission.Host.Step(3);
        var storm = Look.Of(mission.Game);

        // Record equality compares every member, and the floats must match exactly; only the sun's
        // direction is rounded.
        Assert.Equal(day, storm);
        // Look holds just the skybox's name, so this also checks that the very same material
        // object is in use.
        Assert.Same(mission.Game.cloudySkybox, GameHost.Current.RenderSettings.skybox);
        Assert.False(mission.Game.cityWeather.lamps.lit);
        Assert.False(storm.Raining);
    }

    /// <summary>
    /// A null weather leaves the key unwritten, which tests a missing key rather than an empty
    /// text.
    /// </summary>
    private static Hoseline.Game.Tests.Scenes.GameplayHost Open(int level, string? weather) =>
        Hoseline.Game.Tests.Scenes.GameplayHost.Open(terrorist: false, level, saved: () =>
        {
            if (weather is not null)
            {
                Prefs.SetString(SaveKeys.Weather, weather);
            }
        });

    /// <summary>
    /// The enum member's name is also the saved text, so ToString gives a usable value. The Look is
    /// built before the using declaration disposes the mission.
    /// </summary>
    private static Look LookUnder(WeatherKind weather, int level = 1)
    {
        using var mission = Open(level, weather.ToString());
        mission.Host.Step(3);
        return Look.Of(mission.Game);
    }

    /// <summary>What a weather changes that a player sees, taken from a started mission.</summary>
    private sealed record Look(
        Vector3 TowardsSun,
        float Warmth,
        float SunIntensity,
        float FogStart,
        float FogEnd,
        Color Ambient,
        string Sky,
        bool Raining,
        TextureKind Road,
        float RoadShade,
        float PavementShade)
    {
        /// <summary>
        /// Call it while the game's own mission is the current host: the sun, fog and sky come from
        /// GameHost.Current, and only the streets and rain come from the game passed in.
        /// </summary>
        public static Look Of(GameManager game)
        {
            var settings = GameHost.Current.RenderSettings;
            var sun = settings.sun!;
            var streets = game.cityWeather.streets;
            // Warmth is red minus blue, so a white sun scores 0 and one of (1, 0.8, 0.5) scores
            // 0.5. The first street stands for the road; the pavement is found by material name,
            // and Single throws unless exactly one street has it.
            return new Look(
                Round(-sun.transform.forward),
                sun.color.r - sun.color.b,
                sun.intensity,
                settings.fogStart,
                settings.fogEnd,
                settings.ambientLight,
                settings.skybox.name,
                game.cityWeather.rain.gameObject.activeInHierarchy,
                streets[0].Material.texture,
                Shade(streets[0].Material.color),
                Shade(streets.Single(s => s.Material.name == "Pavement").Material.color));
        }

        /// <summary>
        /// Sums the tint's channels, so mid grey gives 1.5 and a lower sum is darker. It ignores
        /// the texture, so it serves only to compare tints.
        /// </summary>
        private static float Shade(Color colour) => colour.r + colour.g + colour.b;

        /// <summary>
        /// Three decimals absorb float noise between two separate runs: 0.70710 and 0.70712 both
        /// become 0.707, which the storm test's whole-record comparison relies on.
        /// </summary>
        private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
    }
}
