/*
 * Checks what the city hands to the renderer and the minimap: sky, fog and sun settings, the
 * static flag on each mesh, and the list of map areas. The tests read one shared CityScene and
 * compare its content with the scene's own objects, such as building colliders and the station
 * door. Map areas are flat, so their Y is compared with world Z.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The city's day and its drawing: sky, haze and sun; what may be merged as static; what the minimap is given.</summary>
public sealed class CityLookTests(CityScene city) : IClassFixture<CityScene>
{
    [Fact]
    public void AClearDayWithLightHazeAndASunOnTheStationsFront()
    {
        var settings = city.Host.RenderSettings;
        var sky = Assert.IsType<SkyMaterial>(settings.skybox);
        Assert.Equal(SkyStyle.Gradient, sky.skyStyle);
        Assert.True(settings.fog);
        // The last argument is a tolerance, so a start from 119 to 121 passes.
        Assert.Equal(120f, settings.fogStart, 1f);
        Assert.Equal(400f, settings.fogEnd, 1f);

        var sun = city.Content.Sun;
        Assert.Same(sun, settings.sun);
        Assert.Equal(LightType.Directional, sun.type);

        // Light falls on a face whose outward normal points back towards the sun; the station's door faces north.
        var towardsSun = -sun.transform.forward;
        // For a unit vector, a Y above 0.5 puts the sun more than 30 degrees over the horizon.
        Assert.True(towardsSun.Y > 0.5f, "the sun is too low to light the streets");
        // North is positive Z, so this keeps the sun within about 78 degrees of the direction the
        // front faces.
        Assert.True(Vector3.Dot(towardsSun, Vector3.UnitZ) > 0.2f, "the station's front is in shade");
    }

    [Fact]
    public void EverythingIsStaticButWhatCanBeKnockedOrOpened()
    {
        // Climbs the parents, so a mesh anywhere below a tagged tree or signal counts as movable;
        // the climb ends at an object without a parent.
        static bool CanMove(Transform t) =>
            t.gameObject.tag is "Tree" or "Signal" || t.gameObject.name == "Hit Effect" || (t.parent is { } parent && CanMove(parent));

        var door = city.Content.FireStationDoor;
        // A mesh is wrong when both sides agree: static and movable, or fixed but not static.
        // Inactive meshes are checked as well.
        var wrong = city.Content.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.isStatic == (CanMove(r.transform) || r.gameObject == door))
            .Select(r => $"{r.gameObject.Path} static={r.isStatic}");

        Assert.Empty(wrong);
    }

    [Fact]
    public void TheMapStartsWithGroundUnderEverythingAndShowsEveryStreet()
    {
        var areas = city.Content.MapAreas;
        var ground = areas[0];
        Assert.Equal(MinimapAreaKind.Ground, ground.Kind);
        // The bounds are inclusive, so the ground area passes against itself.
        Assert.All(areas, area => Assert.True(area.Min.X >= ground.Min.X && area.Max.X <= ground.Max.X && area.Min.Y >= ground.Min.Y && area.Max.Y <= ground.Max.Y));

        var roads = areas.Where(a => a.Kind == MinimapAreaKind.Road).ToList();
        // Corners are compared exactly, so the map's roads must come out at the very same floats
        // as CityScene.Carriageways gives.
        Assert.All(CityScene.Carriageways(), street => Assert.Contains(roads, road => road.Min == street.Min && road.Max == street.Max));
    }

    [Fact]
    public void TheMapShowsEachBuildingTheStationAndTheParks()
    {
        var areas = city.Content.MapAreas;
        var buildings = areas.Where(a => a.Kind == MinimapAreaKind.Building).ToList();
        var bodies = city.Content.Root.GetComponentsInChildren<BoxCollider>().Where(c => c.gameObject.name == "Body").ToList();
        // Assert.All passes on an empty list, so this guards the check below.
        Assert.NotEmpty(bodies);
        Assert.All(bodies, body =>
        {
            var box = body.bounds;
            // Both corners must match within a centimetre, which ties a map area to the building's
            // collider and not merely to its neighbourhood.
            Assert.Contains(buildings, a => Vector2.Distance(a.Min, new Vector2(box.min.X, box.min.Z)) < 0.01f && Vector2.Distance(a.Max, new Vector2(box.max.X, box.max.Z)) < 0.01f);
        });

        var door = city.Content.FireStationDoor.transform.position;
        var station = Assert.Single(areas, a => a.Kind == MinimapAreaKind.Station);
        // The door must lie between the station's sides and within 1 m of its high Z edge, the
        // north one.
        Assert.True(station.Min.X < door.X && door.X < station.Max.X && MathF.Abs(door.Z - station.Max.Y) < 1f, "the door is not on the station's front");

        Assert.Contains(areas, a => a.Kind == MinimapAreaKind.Park && a.Size.X >= CityLayout.Pitch * 0.5f);
    }
}
