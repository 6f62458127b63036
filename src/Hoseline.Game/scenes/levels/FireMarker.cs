using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The heads-up pointer over one fire: it turns slowly so that it catches the eye, and goes
/// away once its fire is out (the water retags a fire that is out).
/// </summary>
public sealed class FireMarker : Behaviour
{
    public const string FireTag = "Fire";

    /// <summary>Degrees a second about the vertical.</summary>
    private const float TurnSpeed = 90f;

    public GameObject fire = null!;

    protected override void Update()
    {
        if (!fire.CompareTag(FireTag))
        {
            gameObject.SetActive(false);
            return;
        }

        transform.Rotate(new System.Numerics.Vector3(0f, TurnSpeed * Time.deltaTime, 0f), inWorldSpace: true);
    }
}
