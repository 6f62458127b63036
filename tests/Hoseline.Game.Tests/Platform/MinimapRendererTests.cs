/*
 * Checks what MinimapRenderer draws by reading back the shapes and mesh of its graphic in a
 * headless scene. The constructor builds a canvas, the map, a truck carrying the camera and one
 * destination. A test then changes the heading, areas, route or highlighted items, steps the host
 * so that the map redraws, and picks out shapes by their style colour. Expected places are worked
 * out from the map's middle, in map units with y down. Since shapes are told apart by colour
 * alone, the style's colours must differ from one another.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Platform;

/// <summary>
/// The minimap's drawing on a 200 × 200 map showing 160 m across (1.25 map units a metre), with
/// the truck at (100, 50) on the ground, and a building, the route and the highlighted items
/// placed round it.
/// </summary>
public sealed class MinimapRendererTests : IDisposable
{
    private const float MapSide = 200f;
    /// <summary>
    /// 200 / 160 = 1.25, so 40 m comes out as 50 units. The constructor leaves metresAcross alone,
    /// so the expected places hold only while the renderer's default is 160.
    /// </summary>
    private const float UnitsPerMetre = MapSide / 160f;
    /// <summary>
    /// Shape points are relative to the map's own rectangle: the middle is (100, 100) although the
    /// map is anchored at (40, 30) on the canvas.
    /// </summary>
    private static readonly Vector2 Middle = new(MapSide / 2f, MapSide / 2f);
    private static readonly Vector3 TruckAt = new(100f, 0f, 50f);

    private readonly HeadlessHost _host = new();
    private MinimapRenderer _map = null!;
    private MinimapCamera _camera = null!;
    private MinimapItem _destination = null!;

    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from this scene with the truck
    /// at yaw 0, heading north, and may change it freely.
    /// </summary>
    public MinimapRendererTests()
    {
        _host.BuildScene(_ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var map = new GameObject("map", canvas.transform);
            map.AddComponent<RectTransform>().SetAnchoredRect(Vector2.Zero, new Vector2(40f, 30f), new Vector2(MapSide, MapSide));
            _map = map.AddComponent<MinimapRenderer>();
            // Reserves entry 0, which tests overwrite by index; without it those assignments would
            // throw. Left null, it is also the case of a missing item.
            _map.highlightedItems.Add(null);

            _camera = new GameObject("Truck").AddComponent<MinimapCamera>();
            _camera.transform.position = TruckAt;
            _map.minimapCamera = _camera;

            _destination = new GameObject("Destination").AddComponent<MinimapItem>();
            _destination.transform.position = TruckAt + new Vector3(0f, 0f, 40f);
        });
    }

    private MinimapStyle Style => _map.style;

    private ShapeGraphic Shapes => _map.graphic;

    public void Dispose() => _host.Dispose();

    /// <summary>Truck heading (yaw, degrees), where the building stands from the truck (east, north, metres), which way it lies on the map (y down).</summary>
    public static TheoryData<float, float, float, float, float> Placements => new()
    {
        { 90f, 0f, 40f, -1f, 0f },
        { 90f, 40f, 0f, 0f, -1f },
        { 90f, 0f, -40f, 1f, 0f },
        { 0f, 0f, 40f, 0f, -1f },
        { 0f, 40f, 0f, 1f, 0f },
        { 180f, 0f, 40f, 0f, 1f },
        { 270f, 0f, 40f, 1f, 0f },
        { 45f, 30f, 30f, 0f, -1f },
        { 45f, -30f, 30f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ABuilding_LandsWhereItLiesFromTheTruck_WithTheHeadingUp(float yaw, float east, float north, float mapX, float mapY)
    {
        // Yaw turns clockwise from north, and the map turns the other way to keep the heading up.
        // At yaw 45 a building 30 m east and 30 m north is dead ahead: 42.43 m, or 53.03 units,
        // straight up from the middle.
        _camera.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        var centre = new Vector2(TruckAt.X + east, TruckAt.Z + north);
        _map.areas = [new MinimapArea(centre - new Vector2(5f, 3f), centre + new Vector2(5f, 3f), MinimapAreaKind.Building)];

        _host.Step();

        var building = Shapes.PointsOf(Single(Style.Building)).ToArray();
        Assert.Equal(4, building.Length);
        var expected = Middle + (new Vector2(mapX, mapY) * new Vector2(east, north).Length() * UnitsPerMetre);
        // The mean of the four corners is the building's centre whatever order they come in and
        // however the rectangle is turned.
        AssertNear(expected, building.Aggregate(Vector2.Zero, (sum, p) => sum + p) / 4f);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(270f, 1f, 0f)]
    public void TheNorthMark_SitsOnTheRimTowardsNorth_AndTheArrowPointsUp(float yaw, float mapX, float mapY)
    {
        _camera.transform.localEulerAngles = new Vector3(0f, yaw, 0f);

        _host.Step();

        var badge = Assert.Single(ShapesOf(Style.NorthBadge), s => s.Kind == ShapeKind.Circle);
        var offset = Shapes.PointsOf(badge)[0] - Middle;
        AssertNear(new Vector2(mapX, mapY), Vector2.Normalize(offset));
        // The badge's outer edge, its centre's distance plus its radius, must fall within the
        // width of the frame: neither past the rim nor short of the frame's inner edge.
        Assert.InRange(offset.Length() + badge.Size, (MapSide / 2f) - Style.FrameWidth, MapSide / 2f);

        var arrow = ShapesOf(Style.Truck).Where(s => s.Kind == ShapeKind.Polygon).SelectMany(s => Shapes.PointsOf(s).ToArray()).ToArray();
        Assert.NotEmpty(arrow);
        // With y running down, the tip is the point with the smallest Y.
        var tip = arrow.MinBy(p => p.Y);
        Assert.Equal(Middle.X, tip.X, 0.001f);
        Assert.True(tip.Y < Middle.Y, "the arrow does not point up the map");
        Assert.All(arrow, p => Assert.InRange(Vector2.Distance(p, Middle), 0f, Style.TruckSize));
    }

    [Fact]
    public void TheRoute_IsALineThroughItsPointsMapped()
    {
        _camera.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        // Heading east, north is left and east is up, so the 40 m legs become 50 units each and
        // the last point lies 500 units up, far outside the map. The third point is 2 m high,
        // which must not shift it, as the map ignores height.
        _map.route = [TruckAt, TruckAt + new Vector3(0f, 0f, 40f), TruckAt + new Vector3(40f, 2f, 40f), TruckAt + new Vector3(400f, 0f, 40f)];

        _host.Step();

        var line = Single(Style.Route);
        Assert.Equal(ShapeKind.Polyline, line.Kind);
        Assert.Equal(Style.RouteWidth, line.Size);
        // The shape keeps its points uncut, even the one at y = -400; only the mesh checked
        // further down is clipped to the circle.
        Vector2[] expected = [Middle, new(Middle.X - 50f, Middle.Y), new(Middle.X - 50f, Middle.Y - 50f), new(Middle.X - 50f, Middle.Y - 500f)];
        var points = Shapes.PointsOf(line).ToArray();
        Assert.Equal(expected.Length, points.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            AssertNear(expected[i], points[i]);
        }

        // The part beyond the map is cut off at its rim.
        var mesh = Shapes.mesh;
        Assert.All(mesh.vertices, v => Assert.InRange(Vector2.Distance(v, Middle), 0f, (MapSide / 2f) + 0.01f));
    }

    [Fact]
    public void WithNoRoute_NoLineIsDrawn()
    {
        _map.route = [];
        _host.Step();

        Assert.Empty(ShapesOf(Style.Route));
    }

    [Fact]
    public void AnItemInView_IsMarkedWhereItLies_WithoutAPointer()
    {
        _camera.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        // The destination stands 40 m north of the truck, within the 80 m the map shows each way.
        // Heading east, that is 50 units left of the middle.
        _map.highlightedItems[0] = _destination;

        _host.Step();

        AssertNear(new Vector2(Middle.X - 50f, Middle.Y), Shapes.PointsOf(Marker()).ToArray()[0]);
        Assert.DoesNotContain(ShapesOf(Style.Destination), s => s.Kind == ShapeKind.Polygon);
    }

    /// <summary>Where the item is from the truck (east, north, metres), heading east: which way from the middle its pinned marker lies.</summary>
    [Theory]
    [InlineData(0f, 1000f, -1f, 0f)]
    [InlineData(-300f, 0f, 0f, 1f)]
    [InlineData(200f, -200f, 0.70710677f, -0.70710677f)]
    [InlineData(0f, 81f, -1f, 0f)]
    public void AnItemBeyondTheView_IsPinnedToTheRimInItsDirection_WithAPointer(float east, float north, float mapX, float mapY)
    {
        _camera.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        // The last case is just out of view: 81 m is 101.25 units, against a rim at 100. The third
        // is south-east of a truck heading east, so it is pinned up and to the right.
        _destination.transform.position = TruckAt + new Vector3(east, 0f, north);
        _map.highlightedItems[0] = _destination;

        _host.Step();

        var marker = Marker();
        var offset = Shapes.PointsOf(marker)[0] - Middle;
        AssertNear(new Vector2(mapX, mapY), Vector2.Normalize(offset));
        var outerEdge = offset.Length() + marker.Size + 1.5f;
        // The marker's outer edge may not cover the frame, and may sit at most three marker radii
        // inside it, which leaves room for the pointer beyond.
        Assert.InRange(outerEdge, (MapSide / 2f) - (3f * Style.MarkerRadius) - Style.FrameWidth, (MapSide / 2f) - Style.FrameWidth);

        var pointer = Assert.Single(ShapesOf(Style.Destination), s => s.Kind == ShapeKind.Polygon);
        // The pointer's tip is its corner farthest from the middle. It must lie in the item's
        // direction and still be on the map.
        var pointerTip = Shapes.PointsOf(pointer).ToArray().MaxBy(p => Vector2.Distance(p, Middle));
        AssertNear(new Vector2(mapX, mapY), Vector2.Normalize(pointerTip - Middle));
        Assert.True(Vector2.Distance(pointerTip, Middle) <= MapSide / 2f, "the pointer sticks out of the map");
    }

    [Fact]
    public void TheMarker_Pulses_AsRealTimeGoesOn()
    {
        _map.highlightedItems[0] = _destination;
        var halos = new List<float>();
        // The halo's size is sampled over 60 frames, so both ends of the pulse must fall within
        // them: above 1.8 and below 1.2 marker radii.
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            halos.Add(Halo().Size);
        }

        Assert.True(halos.Max() > 1.8f * Style.MarkerRadius, $"the halo never grows: {halos.Max()}");
        Assert.True(halos.Min() < 1.2f * Style.MarkerRadius, $"the halo never shrinks back: {halos.Min()}");

        // With game time stopped the halo must keep changing, so the pulse has to run on unscaled
        // time. More than 10 different sizes in 30 frames rules out a halo that has frozen.
        _host.Clock.timeScale = 0f;
        var paused = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            _host.Step();
            paused.Add(Halo().Size);
        }

        Assert.True(paused.Distinct().Count() > 10, "the pulse stops in a pause");
    }

    /// <summary>
    /// The data is made without a test instance, so each row carries an action that is handed the
    /// instance and changes its scene. The first action does nothing, because the constructor has
    /// already left entry 0 null.
    /// </summary>
    public static TheoryData<string, Action<MinimapRendererTests>> ListsWithoutAnItemToMark => new()
    {
        { "entry 0 missing", t => { } },
        { "entry 0 an inactive item", t => { t._map.highlightedItems[0] = t._destination; t._destination.gameObject.SetActive(false); } },
        { "entry 0 a disabled item", t => { t._map.highlightedItems[0] = t._destination; t._destination.enabled = false; } },
        { "entry 0 a destroyed item", t => { t._map.highlightedItems[0] = t._destination; EngineObject.Destroy(t._destination.gameObject); } },
    };

    [Theory]
    [MemberData(nameof(ListsWithoutAnItemToMark))]
    public void AnEntryThatIsNotThere_IsSkipped_AndTheOthersStillShow(string what, Action<MinimapRendererTests> arrange)
    {
        // The second item goes in entry 1, so a renderer that gave up at a bad entry 0 would fail
        // to mark it. It is 20 m west of a truck heading north, so its marker belongs 25 units
        // left of the middle.
        var other = new GameObject("Other").AddComponent<MinimapItem>();
        other.transform.position = TruckAt + new Vector3(-20f, 0f, 0f);
        _map.highlightedItems.Add(other);
        arrange(this);
        _host.Step(2);

        var markers = ShapesOf(Style.Destination).Where(s => s.Kind == ShapeKind.Circle && s.Size == Style.MarkerRadius).ToArray();
        var marker = Assert.Single(markers);
        Assert.True(Vector2.Distance(Shapes.PointsOf(marker)[0], Middle + new Vector2(-25f, 0f)) < 0.01f, $"with {what} the other item is not where it lies");
    }

    /// <summary>
    /// Each row takes away one thing the map needs. NaN has its own row because a plain "not above
    /// zero" test written as metresAcross &lt;= 0 is false for NaN and would let it through.
    /// </summary>
    public static TheoryData<string, Action<MinimapRendererTests>> WaysToHaveNoMap => new()
    {
        { "no camera", t => t._map.minimapCamera = null },
        { "the camera destroyed", t => EngineObject.Destroy(t._camera) },
        { "the map inactive", t => t._map.gameObject.SetActive(false) },
        { "the renderer disabled", t => t._map.enabled = false },
        { "no width of the world shown", t => t._map.metresAcross = 0f },
        { "a NaN width of the world shown", t => t._map.metresAcross = float.NaN },
        { "a map of no size", t => t._map.graphic.rectTransform.sizeDelta = Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(WaysToHaveNoMap))]
    public void WithoutAMapToShow_NothingIsDrawn_AndNoErrorLogged(string what, Action<MinimapRendererTests> arrange)
    {
        _map.areas = [new MinimapArea(new Vector2(90f, 40f), new Vector2(110f, 60f), MinimapAreaKind.Building)];
        _map.route = [TruckAt, TruckAt + new Vector3(0f, 0f, 40f)];
        _map.highlightedItems[0] = _destination;
        _host.Step();
        // A full map is drawn first, so the later check proves that old shapes and fills are
        // removed, even when the renderer is disabled or its object inactive, and not just that
        // nothing new is added.
        Assert.NotEmpty(Shapes.shapes);
        Assert.Contains(Shapes.mesh.fills, f => f.Shape == ShapeMesh.Border);

        arrange(this);
        _host.Step(2);

        Assert.True(Shapes.shapes.Count == 0 && Shapes.mesh.fills.Count == 0, $"with {what} the map still draws");
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void OnlyAreasNearTheView_AreDrawn_InTheOrderOfTheList()
    {
        // The view is a circle of 80 m radius round the truck. The park's nearest corner is 70 m
        // away on both axes, inside the circle's bounding box but 99 m from the truck, so it must
        // be left out. The water and the building are farther off still.
        var near = new Vector2(TruckAt.X, TruckAt.Z);
        var city = new List<MinimapArea>
        {
            new(near - new Vector2(300f), near + new Vector2(300f), MinimapAreaKind.Ground),
            new(near + new Vector2(20f, -4f), near + new Vector2(400f, 4f), MinimapAreaKind.Road),
            new(near + new Vector2(70f, 70f), near + new Vector2(90f, 90f), MinimapAreaKind.Park),
            new(near + new Vector2(150f, 150f), near + new Vector2(170f, 170f), MinimapAreaKind.Water),
            new(near + new Vector2(-250f, -20f), near + new Vector2(-230f, 20f), MinimapAreaKind.Building),
            new(near + new Vector2(-10f, 10f), near + new Vector2(10f, 30f), MinimapAreaKind.Station),
        };
        _map.areas = city;

        _host.Step();

        Color[] areaColours = [Style.Ground, Style.Road, Style.Park, Style.Water, Style.Building, Style.Station];
        var drawn = Shapes.shapes.Where(s => areaColours.Contains(s.Color)).Select(s => s.Color).ToArray();
        // The order matters as much as the choice: later areas are painted over earlier ones, so
        // the ground has to come first or it would hide the road and the station.
        Assert.Equal([Style.Ground, Style.Road, Style.Station], drawn);

        // A later change to the list reaches the map: an area added, then the list replaced.
        city.Add(new MinimapArea(near - new Vector2(2f), near + new Vector2(2f), MinimapAreaKind.Water));
        _host.Step();
        Assert.Contains(Shapes.shapes, s => s.Color == Style.Water);

        _map.areas = [new MinimapArea(near - new Vector2(2f), near + new Vector2(2f), MinimapAreaKind.Park)];
        _host.Step();
        Assert.Equal([Style.Park], Shapes.shapes.Where(s => areaColours.Contains(s.Color)).Select(s => s.Color));
    }

    [Fact]
    public void TheWidthShown_SetsTheScale()
    {
        // 200 units over 40 m is 5 units a metre, so a building 10 m north lies 50 units above the
        // middle.
        _map.metresAcross = 40f;
        var north = new Vector2(TruckAt.X, TruckAt.Z + 10f);
        _map.areas = [new MinimapArea(north - new Vector2(1f), north + new Vector2(1f), MinimapAreaKind.Building)];

        _host.Step();

        var building = Shapes.PointsOf(Single(Style.Building)).ToArray();
        AssertNear(new Vector2(Middle.X, Middle.Y - 50f), building.Aggregate(Vector2.Zero, (sum, p) => sum + p) / 4f);
    }

    /// <summary>
    /// Matches both the opaque colour and the exact radius, and fails if more than one circle fits,
    /// so it suits only scenes with a single marked item.
    /// </summary>
    private Shape Marker() => Assert.Single(ShapesOf(Style.Destination), s => s.Kind == ShapeKind.Circle && s.Size == Style.MarkerRadius);

    /// <summary>The marker's halo: a circle in the marker's colour, seen through.</summary>
    private Shape Halo() => Assert.Single(Shapes.shapes, s => s.Kind == ShapeKind.Circle && s.Color.a < 1f && s.Color.WithAlpha(1f) == Style.Destination);

    /// <summary>
    /// Fails unless exactly one shape has the colour, so a test using it must place just one thing
    /// of that kind.
    /// </summary>
    private Shape Single(Color color) => Assert.Single(ShapesOf(color));

    /// <summary>
    /// Compares the whole colour including alpha, which keeps the see-through halo out of the
    /// destination's shapes.
    /// </summary>
    private IEnumerable<Shape> ShapesOf(Color color) => Shapes.shapes.Where(s => s.Color == color);

    /// <summary>
    /// The tolerance is 0.01 map units, about 8 mm on the ground at 1.25 units a metre.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected} but found {actual}");
    }
}
