using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// Types an opening's captions one after another, each at its time on the scaled game clock
/// from when the opening starts, so a fast-forwarded opening types them faster too. The
/// caption box shows from the first caption on.
/// </summary>
public sealed class CaptionTrack : Behaviour
{
    public List<CaptionLine> lines = [];

    public TypewriterEffect typewriter = null!;

    /// <summary>The box the captions stand in; hidden until the first one.</summary>
    public GameObject box = null!;

    private float _elapsed;
    private int _next;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _next = 0;
        box.SetActive(false);
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        while (_next < lines.Count && _elapsed >= lines[_next].At)
        {
            box.SetActive(true);
            typewriter.fullText = lines[_next].Text;
            typewriter.StartTyping();
            _next++;
        }
    }
}
