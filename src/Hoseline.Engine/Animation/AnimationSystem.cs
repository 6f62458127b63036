using Hoseline.Engine.Core;

namespace Hoseline.Engine.Animation;

/// <summary>
/// The host's enabled animators, moved on once a frame before LateUpdate. An event may switch
/// animators on or off while they run: one switched off is skipped at once, one switched on
/// waits for the next frame.
/// </summary>
internal sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = [];
    private bool _advancing;
    private bool _hasGaps;

    public static AnimationSystem For(HostContext host) => host.Service<AnimationSystem>();

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index < 0)
        {
            return;
        }

        if (_advancing)
        {
            _animators[index] = null;
            _hasGaps = true;
        }
        else
        {
            _animators.RemoveAt(index);
        }
    }

    public void Advance(float deltaTime)
    {
        _advancing = true;
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            if (_animators[i] is not { } animator)
            {
                continue;
            }

            try
            {
                animator.Advance(deltaTime);
            }
            catch (Exception exception)
            {
                Isolation.Report(animator.Host, animator, "animation", exception);
            }
        }

        _advancing = false;
        if (_hasGaps)
        {
            _hasGaps = false;
            _animators.RemoveAll(a => a is null);
        }
    }
}
