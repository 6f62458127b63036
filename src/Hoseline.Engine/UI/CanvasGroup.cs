using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// Settings for a whole subtree of UI: its opacity, whether its controls respond, and whether
/// the pointer can hit it. Nested groups combine: alphas multiply, and a false anywhere above
/// wins. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything drawn below; 0 to 1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no control below responds to the pointer or the keyboard.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below to what lies behind.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
