using System.Numerics;
using System.Runtime.InteropServices;
using Hoseline.Engine.Hosting;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// The UI split, frame by frame, into a window-sized picture that is kept while nothing in it
/// changes and the marks drawn straight over it: under a software renderer the panels, text and
/// sprites cost milliseconds of fill a frame. Live graphics (see <see cref="UiLiveness"/>), the
/// selection outline, the caret and whatever lies over them go straight (see <see cref="UiSplit"/>);
/// the rest goes into the picture, which is redrawn once what it holds has changed and then held
/// still for a frame (see <see cref="UiCachePolicy"/>), and until then the whole UI is drawn
/// straight. The picture is laid in the pass that stretches a scaled-down 3D view over the window,
/// or else over the window's tiles it covers (see <see cref="UiTiles"/>).
/// </summary>
public sealed class UiLayer : IDisposable
{
    private readonly UiMarkList _marks = new();
    private readonly UiFingerprint _fingerprint = new();
    private readonly UiLiveness _liveness = new();
    private readonly UiCachePolicy _policy = new();
    private readonly List<bool> _live = [];
    private readonly List<UiBox> _boxes = [];
    private readonly List<bool> _straight = [];
    private readonly List<UiBox> _solid = [];
    private readonly List<ulong> _digests = [];
    private readonly List<ulong> _pictured = [];
    private IReadOnlyList<UiMark> _frame = [];
    private List<UiBox> _tiles = [];
    private UiCacheChoice _choice;
    private RenderTexture2D _target;
    private Texture2D _copy;
    private long _copied;

    /// <summary>How many times the picture was drawn; the other frames reused it or did without.</summary>
    public long Redraws { get; private set; }

    /// <summary>How many window rows opaque full-width bars of this frame's UI hide, from the top and from the bottom (see <see cref="UiCover"/>).</summary>
    public (int Top, int Bottom) CoveredBands { get; private set; }

    /// <summary>The picture, window-sized, with premultiplied colour and coverage in alpha, stored bottom row first.</summary>
    public Texture2D Texture => _target.Texture;

    /// <summary>Splits the host's UI and brings the picture up to date; false if there is no picture to lay this frame.</summary>
    public bool Refresh(GameHost host, UiRenderer ui)
    {
        ui.Load(host.Log);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Split(host, ui);
        _choice = _policy.Next(_fingerprint.Picture(width, height, CollectionsMarshal.AsSpan(_pictured)), _pictured.Count == 0);
        if (_choice == UiCacheChoice.Redraw)
        {
            Redraw(ui, width, height);
        }

        return _choice is UiCacheChoice.Redraw or UiCacheChoice.Reuse;
    }

    /// <summary>
    /// Lays the picture over the parts of the window it covers, for views drawn straight to the
    /// window. It is laid from a plain copy: sampling the render texture itself would make the
    /// software renderer finish the frame's 3D work on the spot, in every frame, where the copy
    /// makes it wait only in the frames that redrew the picture.
    /// </summary>
    public void LayOverWindow()
    {
        if (_copied != Redraws)
        {
            Copy();
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var tile in _tiles)
        {
            var area = new Rectangle(tile.Left, tile.Top, tile.Width, tile.Height);
            Raylib.DrawTexturePro(_copy, area, area, Vector2.Zero, 0f, Color.White);
        }

        Raylib.EndBlendMode();
    }

    /// <summary>Draws the marks that are not in the picture laid this frame, in order, and ends the UI's frame.</summary>
    public void DrawStraight(UiRenderer ui)
    {
        var all = _choice == UiCacheChoice.Straight;
        for (var i = 0; i < _frame.Count; i++)
        {
            if (all || _straight[i])
            {
                ui.Draw(_frame[i]);
            }
        }

        ui.EndFrame();
    }

    public void Dispose() => Unload();

    private void Split(GameHost host, UiRenderer ui)
    {
        _frame = _marks.Collect(host.EventSystem, host.Clock.unscaledTime);
        var count = _frame.Count;
        CollectionsMarshal.SetCount(_live, count);
        CollectionsMarshal.SetCount(_boxes, count);
        CollectionsMarshal.SetCount(_straight, count);
        CollectionsMarshal.SetCount(_digests, count);
        _solid.Clear();
        for (var i = 0; i < count; i++)
        {
            var mark = _frame[i];
            _boxes[i] = ui.Bounds(mark);
            var digest = mark.Kind == UiMarkKind.Graphic ? _fingerprint.Of(mark.Item, mark.Scale) : null;
            _digests[i] = digest ?? 0;
            _live[i] = digest is not { } known || _liveness.IsLive(mark.Source, known, host.Clock.frameCount);
            if (mark.Kind == UiMarkKind.Graphic && mark.Color.a >= 1f && mark.Source is Engine.UI.Image { sprite: null, type: Engine.UI.ImageType.Simple, cornerRadius: <= 0f })
            {
                var area = UiGeometry.ToWindow(mark.Rect, mark.Scale);
                _solid.Add(UiCover.Inside(area.X, area.Y, area.Width, area.Height));
            }
        }

        CoveredBands = UiCover.Bands(CollectionsMarshal.AsSpan(_solid), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        UiSplit.Partition(CollectionsMarshal.AsSpan(_live), CollectionsMarshal.AsSpan(_boxes), CollectionsMarshal.AsSpan(_straight));
        _pictured.Clear();
        for (var i = 0; i < count; i++)
        {
            if (!_straight[i])
            {
                _pictured.Add(_digests[i]);
            }
        }
    }

    private void Redraw(UiRenderer ui, int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }

        UiLayerTarget.Open(_target);
        var pictured = new List<UiBox>();
        for (var i = 0; i < _frame.Count; i++)
        {
            if (!_straight[i])
            {
                ui.Draw(_frame[i]);
                pictured.Add(_boxes[i]);
            }
        }

        UiLayerTarget.Close();
        _tiles = UiTiles.Cover(pictured, width, height);
        Redraws++;
    }

    /// <summary>Copies the picture into a plain texture, turned over so it is stored top row first like the window.</summary>
    private void Copy()
    {
        UnloadCopy();
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        Raylib.ImageFlipVertical(ref image);
        _copy = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _copied = Redraws;
    }

    private void Unload()
    {
        UnloadCopy();
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    private void UnloadCopy()
    {
        if (_copy.Id != 0)
        {
            Raylib.UnloadTexture(_copy);
            _copy = default;
        }
    }
}
