namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Chooses the 3D view's render scale from the frames' work times. Fixed, it keeps its scale.
/// Automatic, it starts at full size and steps down while the frames do not fit the frame
/// budget, and back up once the frames at the current scale, grown by what the step up costs,
/// would fit well under it; the gap between the two thresholds keeps it from flickering.
/// A step up is first taken to cost its extra pixels, the most it can on a software renderer;
/// the frames judged on each side of a change tell what it really costs, often less, as much of
/// a frame does not grow with the pixels. A step down that saved little (the load is not the
/// pixels, or came from elsewhere) is undone at once: it lost detail for nothing. A change
/// undone soon after makes the next change that way wait longer, so an unsteady load does not
/// make the view change back and forth. A scale held for <see cref="TrialAfter"/> frames is
/// also raised once the step up would be expected to fit the budget at all, not only well under
/// it: a burst of heavy frames (a blast, a camera through smoke) can leave the frames judged at
/// the lower step and the step's learned cost out of date, and without a trial it would never
/// come back. A trial that does not fit is undone like any other change, and waits longer next time.
/// It judges the 90th percentile of the last <see cref="JudgedFrames"/> frames, so a few slow
/// frames change nothing, and starts its count again after each change (a second or so at 60
/// frames a second). The frames just after a scene load or a long hitch are not the renderer's
/// doing and are left out.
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

    /// <summary>Step up when the judged frame, grown by what the step up costs, would take less than this part of the budget.</summary>
    public const double RaiseBelow = 0.65;

    /// <summary>After this many frames at a step, a step up that is expected to fit the budget at all is tried.</summary>
    public const int TrialAfter = 300;

    /// <summary>Frames left out after a change of scale (the picture is remade) or a hitch.</summary>
    public const int FramesAfterChange = 15;

    /// <summary>Frames left out after a scene load: meshes, textures and batches are still being made.</summary>
    public const int FramesAfterLoad = 30;

    /// <summary>A hitch is a frame longer than this many budgets and this many times the median of the frames judged so far.</summary>
    public const double HitchFactor = 3;

    /// <summary>A step down is undone at once when the frames at the new step take no less than the old step's divided by this.</summary>
    public const double LeastStepGain = 1.1;

    /// <summary>A change the other way within this many frames undoes a change.</summary>
    public const int UndoneWithin = 600;

    /// <summary>After the first change that was undone, the next change that way waits this many frames at its step; each further one doubles the wait, up to <see cref="LongestWait"/>.</summary>
    public const int FirstWait = 300;

    public const int LongestWait = 3600;

    /// <summary>The budget when the game sets no target frame rate.</summary>
    public const int DefaultFrameRate = 60;

    private readonly RecentFrameTimes _recent = new(JudgedFrames);
    private readonly bool _automatic;

    /// <summary>For each step but the first, how many times longer a frame takes at the step above it.</summary>
    private readonly double[] _stepUpCost;

    /// <summary>The last change and the judged frame time that made it, until a judgement at the new step tells what the step cost.</summary>
    private (int From, double JudgedMs)? _unmeasured;
    private int _step;
    private int _leftOut;
    private int _framesAtStep;
    private bool _lastChangeRaised;
    private int _raiseWait;
    private int _lowerWait;

    private RenderScaleChooser(bool automatic, float scale)
    {
        _automatic = automatic;
        Scale = scale;
        _stepUpCost = [.. Steps.Select((step, i) => i == 0 ? 1 : PixelRatio(Steps[i - 1], step))];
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

        _framesAtStep++;
        if (_leftOut > 0)
        {
            _leftOut--;
            return null;
        }

        if (_recent.Count > 0 && workMs > HitchFactor * budgetMs && workMs > HitchFactor * _recent.Percentile(50))
        {
            LeaveOut(FramesAfterChange);
            return null;
        }

        _recent.Add(workMs);
        return _recent.IsFull ? Judge(budgetMs) : null;
    }

    /// <summary>A scene was loaded: the frames judged so far and the next few say nothing of the new one.</summary>
    public void SceneLoaded() => LeaveOut(FramesAfterLoad);

    private RenderScaleChange? Judge(double budgetMs)
    {
        var judged = _recent.Percentile(JudgedPercentile);
        var savedLittle = false;
        if (_unmeasured is { } change)
        {
            var gain = LearnStepUpCost(change.From, change.JudgedMs, judged);
            savedLittle = change.From < _step && gain < LeastStepGain;
            _unmeasured = null;
        }

        var step = _step;
        if (savedLittle)
        {
            step--;
        }
        else if (judged > LowerAbove * budgetMs && step < Steps.Count - 1 && _framesAtStep >= _lowerWait)
        {
            step++;
        }
        else if (step > 0 && _framesAtStep >= _raiseWait && judged * _stepUpCost[step] < RaiseBelow * budgetMs)
        {
            step--;
        }
        else if (step > 0 && _framesAtStep >= Math.Max(_raiseWait, TrialAfter) && judged * _stepUpCost[step] < LowerAbove * budgetMs)
        {
            step--;
        }

        return step == _step ? null : ChangeTo(step, judged, budgetMs, savedLittle);
    }

    private RenderScaleChange ChangeTo(int step, double judgedMs, double budgetMs, bool savedLittle)
    {
        var raises = step < _step;
        if (raises != _lastChangeRaised && _framesAtStep < UndoneWithin)
        {
            if (_lastChangeRaised)
            {
                _raiseWait = Longer(_raiseWait);
            }
            else
            {
                _lowerWait = Longer(_lowerWait);
            }
        }

        var change = new RenderScaleChange(Scale, Steps[step], judgedMs, budgetMs, savedLittle);
        LeaveOut(FramesAfterChange);
        _unmeasured = (_step, judgedMs);
        _lastChangeRaised = raises;
        _framesAtStep = 0;
        _step = step;
        Scale = Steps[step];
        return change;
    }

    private static int Longer(int wait) => Math.Clamp(wait * 2, FirstWait, LongestWait);

    /// <summary>
    /// What the step between <paramref name="from"/> and the current step costs, from the frames
    /// judged at each: at least nothing, at most the extra pixels. A load that changed in
    /// between blurs it; the next change between the two measures it again. Returns the ratio
    /// as measured, before those bounds.
    /// </summary>
    private double LearnStepUpCost(int from, double fromMs, double nowMs)
    {
        var (lower, upperMs, lowerMs) = from < _step ? (_step, fromMs, nowMs) : (from, nowMs, fromMs);
        var measured = upperMs / lowerMs;
        _stepUpCost[lower] = Math.Clamp(measured, 1, PixelRatio(Steps[lower - 1], Steps[lower]));
        return measured;
    }

    /// <summary>How many times the pixels of <paramref name="to"/> those of <paramref name="from"/> are: a software renderer's cost grows with them.</summary>
    private static double PixelRatio(float to, float from) => (double)to * to / ((double)from * from);

    private void LeaveOut(int frames)
    {
        _recent.Clear();
        _leftOut = frames;
        _unmeasured = null;
    }
}
