/*
 * Builds the flat, screen-space half of the test card in one pass, from rectangles given in
 * absolute canvas units. Build creates the canvas and hands its transform to one Add method per
 * widget group. Those methods go through Panel and AddLabel, or straight to Node, which turns an
 * absolute rectangle into an offset from its parent. AddFilling is the exception and stretches a
 * label over its parent instead. The tags for the 3D objects are projected through the scene's
 * camera, so the 3D half has to be built first, as TestCards.BuildTestCard does. The minimap gets
 * its own truck, markers and street plan and takes nothing from the 3D card.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The UI half of the test card: a canvas with every kind of widget, each labelled. A title bar
/// runs across the top (inset, so the window's corners show the sky); the widgets sit in a
/// 400×150 panel in the lower-left corner, which the 3D part keeps clear; the named sprites fill a
/// column on the right. Positions are canvas reference units, which are window pixels at the
/// default 1280×720, so the screenshot tests can look at known places. A minimap of the mission
/// city's street plan sits left of the 3D map inset, its truck at the crossing (0, 0) heading
/// east, with a short route north to a marker and a second marker pinned to the rim.
/// </summary>
public static class TestCardUi
{
    public const string CanvasName = "Test Card UI";
    public const string Title = "Hoseline test card";
    public const string LabelText = "Crew ready: 4 trucks";

    /// <summary>
    /// Inset by 8 units on each side: 8 + 1264 + 8 makes the 1280 reference width.
    /// </summary>
    public static readonly Rect TitleBar = new(8f, 8f, 1264f, 76f);
    /// <summary>
    /// Only a backdrop. The widgets inside it are children of the canvas with absolute positions of
    /// their own, so moving this rectangle does not move them; the rectangles below must be shifted
    /// by the same amount.
    /// </summary>
    public static readonly Rect WidgetPanel = new(8f, 562f, 400f, 150f);
    public static readonly Rect PlainButton = new(16f, 570f, 100f, 36f);
    public static readonly Rect DisabledButton = new(124f, 570f, 100f, 36f);
    public static readonly Rect HoldButton = new(232f, 570f, 100f, 36f);
    public static readonly Rect RadialFill = new(342f, 570f, 56f, 56f);
    public static readonly Rect InputField = new(16f, 614f, 308f, 32f);
    public static readonly Rect FillBar = new(16f, 654f, 240f, 16f);
    public static readonly Rect LabelBox = new(16f, 678f, 384f, 28f);
    /// <summary>
    /// Two cells of SpriteCellWidth fill the width exactly (2 × 136 = 272). The bottom edge is at
    /// 96 + 400 = 496, above the minimap's top at 556.
    /// </summary>
    public static readonly Rect SpritePanel = new(1000f, 96f, 272f, 400f);
    public static readonly Rect Minimap = new(856f, 556f, 150f, 150f);

    public static readonly Color TitleColor = Color.FromBytes(176, 32, 28);
    public static readonly Color PanelColor = Color.FromBytes(236, 240, 245);
    public static readonly Color FillColor = Color.FromBytes(36, 132, 230);
    public static readonly Color TrackColor = Color.FromBytes(70, 74, 86);
    public static readonly Color RadialColor = Color.FromBytes(240, 128, 20);
    public static readonly Color RadialTrackColor = Color.FromBytes(196, 202, 214);
    public static readonly Color InkColor = Color.FromBytes(20, 28, 48);

    /// <summary>
    /// Cell pitch of the two-column sprite list. The 20 sprites make 10 rows, and 32 units of
    /// heading plus 10 × 36 comes to 392 of the panel's 400, so an eleventh row would run past the
    /// bottom edge.
    /// </summary>
    private const float SpriteCellWidth = 136f;
    private const float SpriteCellHeight = 36f;
    private const float SpriteSize = 26f;

    private static readonly Color White = Color.White;

    /// <summary>The sprites shown, each in a colour that suits it.</summary>
    private static readonly (string Name, Color Color)[] Sprites =
    [
        ("siren", Color.FromBytes(230, 50, 40)), ("hose", Color.FromBytes(240, 200, 60)),
        ("water", Color.FromBytes(70, 160, 255)), ("fire", Color.FromBytes(255, 120, 30)),
        ("truck", Color.FromBytes(230, 50, 40)), ("steering_wheel", Color.FromBytes(220, 224, 232)),
        ("coin", Color.FromBytes(250, 196, 40)), ("star", Color.FromBytes(250, 210, 60)),
        ("lock", Color.FromBytes(200, 204, 214)), ("settings", Color.FromBytes(200, 204, 214)),
        ("play", Color.FromBytes(90, 210, 110)), ("pause", Color.FromBytes(220, 224, 232)),
        ("home", Color.FromBytes(220, 224, 232)), ("restart", Color.FromBytes(220, 224, 232)),
        ("close", Color.FromBytes(240, 80, 70)), ("check", Color.FromBytes(90, 210, 110)),
        ("arrow_left", Color.FromBytes(220, 224, 232)), ("arrow_right", Color.FromBytes(220, 224, 232)),
        ("arrow_up", Color.FromBytes(220, 224, 232)), ("arrow_down", Color.FromBytes(220, 224, 232)),
    ];

    /// <summary>
    /// Needs a current GameHost for the selection at the end, and the 3D card's camera for the
    /// object tags.
    /// </summary>
    public static void Build()
    {
        var canvas = new GameObject(CanvasName).AddComponent<Canvas>().transform;

        var bar = Panel("Title Bar", canvas, TitleBar, TitleColor, 12f);
        AddFilling(bar, "Title", Title, 40f, White, TextAnchor.MiddleLeft, FontStyle.Bold, left: 24f);

        Panel("Widgets", canvas, WidgetPanel, PanelColor, 14f);
        // Kept in a variable because the event system is told to select it once the whole card
        // stands.
        var button = AddButton(canvas, "Button", PlainButton, Color.FromBytes(200, 40, 36), "Button");
        AddButton(canvas, "Disabled Button", DisabledButton, Color.FromBytes(40, 110, 200), "Disabled").interactable = false;
        AddHold(canvas);
        AddRadial(canvas);
        AddField(canvas);
        AddBar(canvas);
        AddLabel(canvas, "Label", LabelText, 20f, InkColor, TextAnchor.MiddleLeft, FontStyle.Normal, LabelBox);
        AddSprites(canvas);
        AddMinimap(canvas);
        AddObjectLabels(canvas);

        // The keyboard selection shows its outline on the card.
        GameHost.Current.EventSystem.CurrentSelection = button;
    }

    /// <summary>A small tag under each thing of the 3D card, placed where the card's camera sees it.</summary>
    private static void AddObjectLabels(Transform canvas)
    {
        // Looked up by name, so the camera must already exist and stand in its final pose: the
        // tags are placed once here and are not moved afterwards.
        var camera = GameObject.Find(TestCards.CameraName)?.GetComponent<Camera>();
        if (camera is null)
        {
            // Without a camera there is nothing to project through; the card is then built without
            // tags.
            return;
        }

        // WorldToScreenPoint gives window pixels while rectangles are in canvas units, so the
        // projected point is divided by this scale. At a scale of 2, pixel 1280 becomes unit 640.
        var scale = canvas.GetComponent<Canvas>()!.scaleFactor;
        foreach (var (label, anchor) in TestCard3D.Labelled)
        {
            var screen = camera.WorldToScreenPoint(anchor);
            // An estimate from the character count, not a measured width: 7.5 units a character at
            // size 12, plus 14 of padding. A four-letter label gets 4 × 7.5 + 14 = 44 units, 22 on
            // either side of the anchor.
            var width = (label.Length * 7.5f) + 14f;
            var box = new Rect((screen.X / scale) - (width / 2f), (screen.Y / scale) + 4f, width, 20f);
            var tag = Panel(label + " Tag", canvas, box, Color.FromBytes(255, 255, 255, 200), 6f);
            // The label takes the same absolute box as its tag, so Node gives it a zero offset and
            // it covers the tag exactly.
            AddLabel(tag, label + " Label", label, 12f, InkColor, TextAnchor.MiddleCentre, FontStyle.Normal, box);
        }
    }

    /// <summary>
    /// Makes an object with a RectTransform at a rectangle in absolute canvas units, whatever its
    /// parent is. Callers must not pass positions relative to the parent, as the parent's position
    /// is subtracted here.
    /// </summary>
    private static GameObject Node(string name, Transform parent, Rect rect)
    {
        var node = new GameObject(name, parent);
        var transform = node.AddComponent<RectTransform>();
        // A parent without a RectTransform counts as starting at zero. For the input field's text,
        // the area at (26, 614) less the box at (16, 614) leaves an offset of (10, 0).
        var origin = parent.gameObject.GetComponent<RectTransform>() is { } parentRect ? parentRect.rect.position : Vector2.Zero;
        transform.SetAnchoredRect(Vector2.Zero, rect.position - origin, rect.size);
        return node;
    }

    /// <summary>
    /// Returns the transform, not the image, so callers can hang captions on the panel or add a
    /// behaviour to its object.
    /// </summary>
    private static Transform Panel(string name, Transform parent, Rect rect, Color color, float radius)
    {
        var image = Node(name, parent, rect).AddComponent<Image>();
        image.color = color;
        image.type = ImageType.Rounded;
        image.cornerRadius = radius;
        return image.transform;
    }

    /// <summary>
    /// Places text in an absolute rectangle through Node; the returned Text lets AddField wire it
    /// into the input field.
    /// </summary>
    private static Text AddLabel(Transform parent, string name, string text, float size, Color color, TextAnchor anchor, FontStyle style, Rect rect)
    {
        var label = Node(name, parent, rect).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = anchor;
        label.fontStyle = style;
        return label;
    }

    /// <summary>A label filling its parent, less a margin on the left.</summary>
    private static void AddFilling(Transform parent, string name, string text, float size, Color color, TextAnchor anchor, FontStyle style, float left = 0f)
    {
        var label = new GameObject(name, parent).AddComponent<Text>();
        // Follows the parent's size, so no rectangle is needed. With the default margin of 0 a
        // centred caption sits in the middle of its button; the title passes 24 to stand clear of
        // the bar's left edge.
        label.rectTransform.Stretch(left: left);
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = anchor;
        label.fontStyle = style;
    }

    /// <summary>
    /// The button behaviour goes on the panel's own object, beside its Image, with the caption as a
    /// child.
    /// </summary>
    private static Button AddButton(Transform parent, string name, Rect rect, Color color, string caption)
    {
        var panel = Panel(name, parent, rect, color, 8f);
        AddFilling(panel, "Caption", caption, 18f, White, TextAnchor.MiddleCentre, FontStyle.Bold);
        return panel.gameObject.AddComponent<Button>();
    }

    private static void AddHold(Transform parent)
    {
        var panel = Panel("Hold Button", parent, HoldButton, Color.FromBytes(36, 150, 80), 18f);
        AddFilling(panel, "Caption", "Hold", 18f, White, TextAnchor.MiddleCentre, FontStyle.Bold);
        panel.gameObject.AddComponent<Engine.UI.HoldButton>();
    }

    private static void AddRadial(Transform parent)
    {
        // A corner radius of half the square's width, 56 / 2 = 28, rounds the track into a full
        // circle under the half-filled ring position.
        Panel("Radial Track", parent, RadialFill, RadialTrackColor, RadialFill.width / 2f);
        var fill = Node("Radial Fill", parent, RadialFill).AddComponent<Image>();
        fill.color = RadialColor;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        fill.fillClockwise = true;
        fill.fillAmount = 0.5f;
        // Centred under the dial: 330 + 80 / 2 and 342 + 56 / 2 are both 370. These numbers are
        // not derived from RadialFill, so they must be changed along with it.
        AddLabel(parent, "Radial Label", "Radial 50 %", 13f, InkColor, TextAnchor.MiddleCentre, FontStyle.Normal, new Rect(330f, 628f, 80f, 16f));
    }

    private static void AddField(Transform parent)
    {
        // One unit larger than the field on each side, so a thin rim shows around the white box;
        // its radius is one more than the box's 6 to keep the rim even at the corners.
        Panel("Field Border", parent, new Rect(InputField.x - 1f, InputField.y - 1f, InputField.width + 2f, InputField.height + 2f), Color.FromBytes(140, 148, 164), 7f);
        var box = Panel("Input Field", parent, InputField, White, 6f);
        // The placeholder and the typed text share this area, which leaves 10 units free at both
        // ends.
        var textArea = new Rect(InputField.x + 10f, InputField.y, InputField.width - 20f, InputField.height);
        var field = box.gameObject.AddComponent<Engine.UI.InputField>();
        field.placeholder = AddLabel(box, "Placeholder", "Your name", 18f, Color.FromBytes(110, 116, 130), TextAnchor.MiddleLeft, FontStyle.Normal, textArea);
        field.textComponent = AddLabel(box, "Text", string.Empty, 18f, InkColor, TextAnchor.MiddleLeft, FontStyle.Normal, textArea);
        // Set after both labels are attached, so the field has its text component when the value
        // arrives. The ë puts a letter outside ASCII on the card.
        field.text = "Zoë Fireline";
    }

    private static void AddBar(Transform parent)
    {
        // Track and fill share one rectangle; the fill covers half of it, 120 of 240 units, and
        // leaves the track's colour visible on the rest.
        var track = Node("Fill Track", parent, FillBar).AddComponent<Image>();
        track.color = TrackColor;
        var fill = Node("Fill", parent, FillBar).AddComponent<Image>();
        fill.color = FillColor;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.5f;
        // Starts 8 units past the bar's end, at 264. Being 24 high against the bar's 16, it begins
        // 4 units higher so that both are centred on the same line, y = 662.
        AddLabel(parent, "Fill Label", "Fill 50 %", 15f, InkColor, TextAnchor.MiddleLeft, FontStyle.Normal, new Rect(FillBar.xMax + 8f, FillBar.y - 4f, 76f, 24f));
    }

    private static void AddMinimap(Transform parent)
    {
        // The truck is never given a position, so it stays at the origin, where the route also
        // starts; only its heading is set.
        var truck = new GameObject("Minimap Truck").AddComponent<MinimapCamera>();
        truck.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var map = Node("Minimap", parent, Minimap).AddComponent<MinimapRenderer>();
        map.minimapCamera = truck;

        // A still marker: nothing on the card moves, so its UI picture is drawn once and kept.
        map.style = map.style with { PulseSeconds = 0f };
        map.areas = CityPlan();
        map.route = [Vector3.Zero, new Vector3(0f, 0f, 45f)];
        map.highlightedItems.Add(Marker("Minimap Destination", new Vector3(0f, 0f, 45f)));
        map.highlightedItems.Add(Marker("Minimap Far Site", new Vector3(-250f, 0f, -250f)));
    }

    /// <summary>
    /// Creates an item in the world, not under the canvas: its position is in world units, and
    /// AddMinimap must add it to the map's list itself.
    /// </summary>
    private static MinimapItem Marker(string name, Vector3 at)
    {
        var item = new GameObject(name).AddComponent<MinimapItem>();
        item.transform.position = at;
        return item;
    }

    /// <summary>The street plan seen from above: ground, the streets, each block's pavement with four buildings, or a park, or the station, on it.</summary>
    private static List<MinimapArea> CityPlan()
    {
        // The ground reaches 20 units beyond the outermost street line on every side. The negated
        // corner relies on the street plan being centred on the origin.
        var far = CityLayout.StreetLine(CityLayout.Blocks) + 20f;
        var half = CityLayout.RoadWidth / 2f;
        List<MinimapArea> plan = [new(new Vector2(-far), new Vector2(far), MinimapAreaKind.Ground)];
        // The bound is inclusive because a row of blocks has a street on both sides: n blocks need
        // n + 1 lines. Each line gives one road in either direction, and taking the 20 back off
        // ends it on the outermost street line.
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            plan.Add(new MinimapArea(new Vector2(line - half, -far + 20f), new Vector2(line + half, far - 20f), MinimapAreaKind.Road));
            plan.Add(new MinimapArea(new Vector2(-far + 20f, line - half), new Vector2(far - 20f, line + half), MinimapAreaKind.Road));
        }

        for (var column = 0; column < CityLayout.Blocks; column++)
        {
            for (var row = 0; row < CityLayout.Blocks; row++)
            {
                var (kerbMin, kerbMax) = CityLayout.BlockOf((column, row));
                // Areas overlap and are listed from the bottom up, so the pavement is added before
                // whatever stands on it.
                plan.Add(new MinimapArea(kerbMin, kerbMax, MinimapAreaKind.Pavement));
                var (min, max) = CityLayout.LotOf((column, row));
                // The station is tested first in both places, so it stays a station even where the
                // park rule matches as well. Parks fall on diagonals: column + row = 1 or 6 gives
                // a park, 5 gives buildings.
                if ((column, row) == CityLayout.StationBlock || (column + row) % 5 == 1)
                {
                    plan.Add(new MinimapArea(min, max, (column, row) == CityLayout.StationBlock ? MinimapAreaKind.Station : MinimapAreaKind.Park));
                    continue;
                }

                // Four buildings fill the lot's quarters, each held back 4 units from the centre
                // lines, which leaves a cross 8 wide. On a lot from 0 to 40 they span 0 to 16 and
                // 24 to 40. A lot must be more than 8 across, or the corners would swap over.
                var middle = (min + max) / 2f;
                var gap = new Vector2(4f);
                plan.Add(new MinimapArea(min, middle - gap, MinimapAreaKind.Building));
                plan.Add(new MinimapArea(new Vector2(middle.X, min.Y) + new Vector2(gap.X, 0f), new Vector2(max.X, middle.Y - gap.Y), MinimapAreaKind.Building));
                plan.Add(new MinimapArea(new Vector2(min.X, middle.Y + gap.Y), new Vector2(middle.X - gap.X, max.Y), MinimapAreaKind.Building));
                plan.Add(new MinimapArea(middle + gap, max, MinimapAreaKind.Building));
            }
        }

        return plan;
    }

    private static void AddSprites(Transform parent)
    {
        var panel = Panel("Sprites", parent, SpritePanel, Color.FromBytes(28, 32, 44, 225), 14f);
        AddLabel(panel, "Heading", "Sprites", 18f, White, TextAnchor.MiddleCentre, FontStyle.Bold, new Rect(SpritePanel.x, SpritePanel.y + 4f, SpritePanel.width, 24f));
        for (var i = 0; i < Sprites.Length; i++)
        {
            var (name, color) = Sprites[i];
            // Fills row by row, two to a row. Index 5 lands in column 1, row 2, at (1000 + 136, 96
            // + 32 + 72) = (1136, 200).
            var cell = new Vector2(SpritePanel.x + ((i % 2) * SpriteCellWidth), SpritePanel.y + 32f + ((i / 2) * SpriteCellHeight));
            // Icon on the left of its cell, name beside it, so the panel ends above the map inset.
            var icon = Node(name, panel, new Rect(cell.X + 8f, cell.Y + 4f, SpriteSize, SpriteSize)).AddComponent<Image>();
            // The table's name does triple duty as object name, sprite key and visible caption, so
            // renaming an entry changes which sprite is asked for.
            icon.sprite = name;
            icon.color = color;
            // The icon spans 8 to 34 within the cell; the name starts 4 units later at 38 and is
            // 136 - 26 - 14 = 96 wide, ending 2 units short of the next cell.
            AddLabel(panel, name + " Name", name, 12f, Color.FromBytes(210, 214, 224), TextAnchor.MiddleLeft, FontStyle.Normal, new Rect(cell.X + SpriteSize + 12f, cell.Y + 4f, SpriteCellWidth - SpriteSize - 14f, SpriteSize));
        }
    }
}
