using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>An aiming target that the player steers across the screen plane with the "Mouse X" and "Mouse Y" axes.</summary>
public sealed class AimTarget : Behaviour
{
    /// <summary>World units per second per unit of input.</summary>
    public float speed;

    protected override void Update()
    {
        var x = GameInput.GetAxis(InputBindings.MouseX);
        var y = GameInput.GetAxis(InputBindings.MouseY);
        transform.Translate(new Vector3(x * speed * Time.deltaTime, y * speed * Time.deltaTime, 0f), inWorldSpace: true);
    }
}
