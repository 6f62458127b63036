using System.Numerics;
using System.Runtime.InteropServices;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.Minimap;

/// <summary>
/// The minimap view: it shows what <see cref="minimapCamera"/> sees and highlights the items of
/// <see cref="highlightedItems"/>. The scene gives the list its entry 0; missions replace that
/// entry with their destination and never add one.
///
/// Each frame, while active and with a camera, it draws into a circular <see cref="ShapeGraphic"/>
/// on its object: the <see cref="areas"/> round the camera's place, <see cref="metresAcross"/>
/// metres across and turned so the camera's heading points up; the <see cref="route"/>; a
/// pulsing marker for each highlighted item, pinned to the rim when it lies beyond; the truck's
/// arrow in the middle; a north mark, and the graphic's border as the frame. Without a camera, or disabled, it draws nothing.
/// </summary>
public sealed partial class MinimapRenderer : Behaviour
{
    public MinimapCamera? minimapCamera;

    public List<MinimapItem?> highlightedItems = [];

    /// <summary>The route drawn over the map, as world points; the route finder keeps it up to date.</summary>
    public IReadOnlyList<Vector3> route = [];

    /// <summary>The city's footprint seen from above, drawn in list order; the scene fills it.</summary>
    public List<MinimapArea> areas = [];

    /// <summary>How many metres of the world the map shows across its narrower side.</summary>
    public float metresAcross = 160f;

    public MinimapStyle style = MinimapStyle.Default;

    private readonly MinimapAreaIndex _index = new();
    private readonly List<int> _visible = [];
    private readonly List<Vector2> _line = [];
    private List<MinimapArea>? _indexed;
    private int _indexedCount = -1;
    private ShapeGraphic? _graphic;

    /// <summary>What the map is drawn into: the shape graphic on this object, added if it has none.</summary>
    public ShapeGraphic graphic => _graphic ??= Prepare(GetComponent<ShapeGraphic>() ?? gameObject.AddComponent<ShapeGraphic>());

    protected override void Awake() => _ = graphic;

    protected override void OnDisable() => Blank();

    protected override void LateUpdate()
    {
        var shapes = graphic;
        var size = shapes.size;
        if (!minimapCamera.Exists() || !(metresAcross > 0f) || size.X <= 0f || size.Y <= 0f)
        {
            Blank();
            return;
        }

        shapes.Clear();

        var view = MinimapView.Of(minimapCamera.transform, size, metresAcross);
        var edge = EdgeRadius(size);
        shapes.borderWidth = style.FrameWidth;
        shapes.borderColor = style.Frame;
        shapes.AddQuad(Vector2.Zero, new Vector2(size.X, 0f), size, new Vector2(0f, size.Y), style.Background);
        DrawAreas(view, edge / view.PixelsPerMetre);
        DrawRoute(view);
        DrawItems(view, size);
        DrawTruck(view.MapCentre);
        DrawNorth(view, edge);
    }

    /// <summary>Nothing to show: no shapes, and no frame either.</summary>
    private void Blank()
    {
        graphic.Clear();
        graphic.borderWidth = 0f;
    }

    private static ShapeGraphic Prepare(ShapeGraphic shapes)
    {
        shapes.clip = ShapeClip.Circle;
        shapes.raycastTarget = false;
        return shapes;
    }

    /// <summary>How far from the middle the map reaches: to the rim of its circle, or to its corners when it is not round.</summary>
    private float EdgeRadius(Vector2 size) =>
        graphic.clip == ShapeClip.Circle ? MathF.Min(size.X, size.Y) * 0.5f : size.Length() * 0.5f;

    private void DrawAreas(MinimapView view, float reachMetres)
    {
        if (!ReferenceEquals(_indexed, areas) || _indexedCount != areas.Count)
        {
            _index.Build(areas);
            _indexed = areas;
            _indexedCount = areas.Count;
        }

        _index.Query(view.Centre - new Vector2(reachMetres), view.Centre + new Vector2(reachMetres), _visible);
        var round = graphic.clip == ShapeClip.Circle;
        foreach (var i in _visible)
        {
            var area = areas[i];
            if (round && Vector2.DistanceSquared(Vector2.Clamp(view.Centre, area.Min, area.Max), view.Centre) > reachMetres * reachMetres)
            {
                continue;
            }

            graphic.AddQuad(
                view.ToMap(area.Min),
                view.ToMap(new Vector2(area.Max.X, area.Min.Y)),
                view.ToMap(area.Max),
                view.ToMap(new Vector2(area.Min.X, area.Max.Y)),
                style.ColourOf(area.Kind));
        }
    }

    private void DrawRoute(MinimapView view)
    {
        _line.Clear();
        for (var i = 0; i < route.Count; i++)
        {
            _line.Add(view.ToMap(route[i]));
        }

        var points = CollectionsMarshal.AsSpan(_line);
        graphic.AddPolyline(points, style.RouteWidth + 3f, style.RouteEdge);
        graphic.AddPolyline(points, style.RouteWidth, style.Route);
    }
}
