using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// The driving camera's rig: it follows <see cref="target"/>, the truck the mission chose, from
/// behind and above, its position and look-at eased on scaled time after physics has moved the
/// truck (so the view holds still when the game is paused). C switches to the cab view, fixed
/// to the truck at its driver's eyes (the vehicle's <see cref="CabEye"/>, else the view's cab
/// point), and back.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    /// <summary>What the camera follows; nothing until the mission hands it a truck.</summary>
    public Transform? target;

    public ChaseView view = ChaseView.FireTruck;

    private Transform? _placedFor;
    private Vector3 _look;

    public bool inCab { get; set; }

    protected override void Update()
    {
        if (GameInput.GetKeyDown(Key.C) || GameInput.GetButtonDown(InputBindings.View))
        {
            inCab = !inCab;

            // Back from the cab the chase view starts at its goal instead of sweeping out of the truck.
            _placedFor = null;
        }
    }

    protected override void LateUpdate()
    {
        if (!target.Exists())
        {
            return;
        }

        var eye = target.gameObject.GetComponent<CabEye>();
        ShowInside(eye, inCab);
        if (inCab)
        {
            transform.position = target.TransformPoint(eye is null ? view.CabPoint : eye.point);
            transform.rotation = target.rotation;
            return;
        }

        var forward = new Vector3(target.forward.X, 0f, target.forward.Z);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var goal = target.position - (forward * view.Distance) + (Vector3.UnitY * view.Height);
        var lookGoal = target.position + (forward * view.LookAhead) + (Vector3.UnitY * view.LookHeight);
        if (_placedFor != target)
        {
            _placedFor = target;
            transform.position = goal;
            _look = lookGoal;
        }
        else
        {
            var dt = Time.deltaTime;
            transform.position = Vector3.Lerp(transform.position, goal, 1f - MathF.Exp(-view.PositionSharpness * dt));
            _look = Vector3.Lerp(_look, lookGoal, 1f - MathF.Exp(-view.LookSharpness * dt));
        }

        transform.LookAt(_look);
    }

    /// <summary>With the camera gone, nobody sits in the cab.</summary>
    protected override void OnDisable()
    {
        if (target.Exists())
        {
            ShowInside(target.gameObject.GetComponent<CabEye>(), false);
        }
    }

    private static void ShowInside(CabEye? eye, bool shown)
    {
        var inside = eye?.inside;
        if (inside.Exists() && inside.activeSelf != shown)
        {
            inside.SetActive(shown);
        }
    }
}
