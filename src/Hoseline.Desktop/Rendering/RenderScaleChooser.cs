namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Chooses the 3D view's render scale from the frames' work times. Automatic, it starts at full
/// size and steps down while the frames do not fit the frame budget, and back up once the frames
/// at the current scale, grown by the pixels of the next step up, would fit well under it; the
/// gap between the two thresholds keeps it from flickering between steps. It judges the 90th
/// percentile of the last <see cref="JudgedFrames"/> frames, so a few slow frames change
/// nothing, and starts its count again after each change (a second or so at 60 frames a
/// second). The frames just after a scene load or a long hitch are not the renderer's doing and
/// are left out. Fixed, it keeps its scale.
/// </summary>
public sealed class RenderScaleChooser
{
    /// <summary>The automatic scales, largest first.</summary>
    public static readonly IReadOnlyList<float> Steps = [1f, 0.85f, 0.7f, 0.5f];

    /// <summary>How many frames make a judgement.</summary>
    public const int JudgedFrames = 60;

    public const double JudgedPercentile = 90;

    /// <summary>Step down when the judged frame takes more than this part of the budget.</summary>
    public const double LowerAbove = 0.9;

    /// <summary>Step up when the judged frame, grown to the next step's pixels, would take less than this part of the budget.</summary>
    public const double RaiseBelow = 0.65;

    /// <summary>Frames left out after a change of scale (the picture is remade) or a hitch.</summary>
    public const int FramesAfterChange = 15;

    /// <summary>Frames left out after a scene load: meshes, textures and batches are still being made.</summary>
    public const int FramesAfterLoad = 30;

    /// <summary>A hitch is a frame longer than this many budgets and this many times the median of the frames judged so far.</summary>
    public const double HitchFactor = 3;

    /// <summary>The budget when the game sets no target frame rate.</summary>
    public const int DefaultFrameRate = 60;

    private readonly double[] _recent;
    private readonly double[] _sorted;
    private readonly bool _automatic;
    private int _step;
    private int _count;
    private int _next;
    private int _leftOut;

    private RenderScaleChooser(bool automatic, float scale)
    {
        _automatic = automatic;
        Scale = scale;
        _recent = automatic ? new double[JudgedFrames] : [];
        _sorted = automatic ? new double[JudgedFrames] : [];
    }

    /// <summary>The scale to draw the next frame at.</summary>
    public float Scale { get; private set; }

    public static RenderScaleChooser Automatic() => new(automatic: true, Steps[0]);

    public static RenderScaleChooser Fixed(float scale) => new(automatic: false, scale);

    /// <summary>A frame's budget in milliseconds: the game's target frame rate's interval, or 1/60 s without one.</summary>
    public static double BudgetMs(int targetFrameRate) => 1000.0 / (targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate);

    /// <summary>Takes the work time of a frame drawn at <see cref="Scale"/>; returns the change of scale it led to, if any.</summary>
    public RenderScaleChange? Observe(double workMs, double budgetMs)
    {
        if (!_automatic)
        {
            return null;
        }

        if (_leftOut > 0)
        {
            _leftOut--;
            return null;
        }

        if (_count > 0 && workMs > HitchFactor * budgetMs && workMs > HitchFactor * Percentile(50))
        {
            LeaveOut(FramesAfterChange);
            return null;
        }

        _recent[_next] = workMs;
        _next = (_next + 1) % JudgedFrames;
        _count = Math.Min(_count + 1, JudgedFrames);
        return _count == JudgedFrames ? Judge(budgetMs) : null;
    }

    /// <summary>A scene was loaded: the frames judged so far and the next few say nothing of the new one.</summary>
    public void SceneLoaded() => LeaveOut(FramesAfterLoad);

    private RenderScaleChange? Judge(double budgetMs)
    {
        var judged = Percentile(JudgedPercentile);
        var step = _step;
        if (judged > LowerAbove * budgetMs && step < Steps.Count - 1)
        {
            step++;
        }
        else if (step > 0 && judged * PixelRatio(Steps[step - 1], Steps[step]) < RaiseBelow * budgetMs)
        {
            step--;
        }

        if (step == _step)
        {
            return null;
        }

        var change = new RenderScaleChange(Scale, Steps[step], judged, budgetMs);
        _step = step;
        Scale = Steps[step];
        LeaveOut(FramesAfterChange);
        return change;
    }

    /// <summary>How many times the pixels of <paramref name="to"/> those of <paramref name="from"/> are: a software renderer's cost grows with them.</summary>
    private static double PixelRatio(float to, float from) => (double)to * to / ((double)from * from);

    /// <summary>The nearest-rank percentile of the frames judged so far.</summary>
    private double Percentile(double percent)
    {
        Array.Copy(_recent, _sorted, _count);
        Array.Sort(_sorted, 0, _count);
        var rank = Math.Max(1, (int)Math.Ceiling(percent * _count / 100.0));
        return _sorted[rank - 1];
    }

    private void LeaveOut(int frames)
    {
        _count = 0;
        _next = 0;
        _leftOut = frames;
    }
}
