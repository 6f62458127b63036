using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.State;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// The built-in player of a mission, as a source of input laid over the run's own: it presses
/// what a player would, reading the mission as it stands each frame — skips the opening (unless
/// told to watch it), drives the route to the zone and waits out the parking, walks to the truck
/// and takes the hose, then runs up to a spot that sees each fire, aims by where the water
/// lands and sprays until the fire is out. Where a ladder comes up once the fires are out, it takes it on to the next ones. At the first time-out it takes the extra time, at the next it gives up. It plays
/// the mission up to its results; elsewhere, and on the results, it adds nothing.
/// </summary>
public sealed class MissionPlayer(IInputSource hands, bool watchCutscenes = false) : IInputSource
{
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>How long the firefighter may walk without getting anywhere before he tries another way, in frames.</summary>
    private const int StuckFrames = 60;

    /// <summary>How long the water may miss the fire from one spot before he tries another, in frames.</summary>
    private const int MissingFrames = 300;

    private readonly RouteDriver _driver = new();
    private readonly FootPilot _pilot = new();
    private GameManager? _game;
    private int _frame;
    private int _pressAt = -1;
    private Vector2 _pointer = Centre;
    private bool _pointerShown;
    private bool _recentring;
    private GameObject? _fire;
    private readonly List<Vector3> _blocked = [];
    private readonly HashSet<GameObject> _putOff = [];
    private Vector3? _stand;
    private Vector3 _checkedAt;
    private int _checkFrame;
    private bool _walking;
    private bool _approached;
    private float _aimLift;
    private bool _holdingWater;
    private int _missedSince;
    private bool _timeOverShown;
    private int _timeOuts;

    public void Poll(InputFrame frame)
    {
        hands.Poll(frame);
        _frame++;
        if (GameManager.Instance is not { } game || !game.Exists() || !game.isActiveAndEnabled)
        {
            return;
        }

        if (game != _game)
        {
            _game = game;
            _fire = null;
            _holdingWater = false;
            _timeOuts = 0;
        }

        _timeOverShown &= game.timeOverPanel.activeInHierarchy;

        // The results are the game player's to take.
        if (game.gameOverPanel.activeInHierarchy)
        {
            return;
        }

        if (game.timeOverPanel.activeInHierarchy)
        {
            if (!_timeOverShown)
            {
                _timeOverShown = true;
                _timeOuts++;
            }

            // The panel's first button is the extra time, its second gives up: the extra time once, then give up.
            if (_timeOuts == 1)
            {
                Tap(frame, Key.Tab, Key.Enter);
            }
            else
            {
                Tap(frame, Key.Tab, Key.Tab, Key.Enter);
            }
        }
        else if (game.skipButton.activeInHierarchy && !game.timeON)
        {
            if (!watchCutscenes && !game.skipForwardImage.activeSelf)
            {
                Tap(frame, Key.Tab, Key.Enter);
            }
        }
        else if (game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeInHierarchy)
        {
            Drive(frame, game);
        }
        else if (game.playerCanvas.activeInHierarchy)
        {
            OnFoot(frame, game);
        }

        ShowPointer(frame);
    }

    private void Drive(InputFrame frame, GameManager game)
    {
        var truck = game.truck.transform;
        var controller = game.truck.GetComponent<VehicleController>()!;
        var keys = _driver.Keys(truck.position, truck.forward, controller.speed, controller.steer, game.routeFinder.route);
        Hold(frame, Key.W, keys.Accelerate);
        Hold(frame, Key.S, keys.Reverse);
        Hold(frame, Key.A, keys.Left);
        Hold(frame, Key.D, keys.Right);
        Hold(frame, Key.Space, keys.Brake);
    }

    private void OnFoot(InputFrame frame, GameManager game)
    {
        var hose = game.truck.GetComponent<TruckCollisionDetect>()!;
        var camera = game.playerCamera.GetComponent<OrbitCamera>()!;
        var player = game.player.transform.position;
        if (!hose.fireHose.activeInHierarchy)
        {
            var takeHose = PlayerCanvasChildren.ButtonPanelOf(game.playerCanvas.transform).GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject;
            if (takeHose.activeInHierarchy)
            {
                Tap(frame, Key.E);
            }
            else
            {
                Walk(frame, player, hose.pickFireHoseParticle.transform.position, camera.yaw);
            }

            return;
        }

        var there = FightFire(frame, game, hose, camera, player);
        Water(frame, game, there);
    }

    /// <summary>
    /// Works the water key as a player would in the saved spray mode. Holding, the key stays down
    /// while the water flows and from the spot on, and is let go for a frame when the water went
    /// off some other way, so the next press turns it on again; toggling, it is tapped at the spot
    /// while the water is off.
    /// </summary>
    private void Water(InputFrame frame, GameManager game, bool there)
    {
        if (SavedSpray.Read() == SprayMode.Toggle)
        {
            _holdingWater = false;
            if (there && !game.isWaterOn)
            {
                Tap(frame, Key.F);
            }

            return;
        }

        var cutOff = _holdingWater && !game.isWaterOn;
        _holdingWater = !cutOff && (there || game.isWaterOn);
        Hold(frame, Key.F, _holdingWater);
    }

    /// <summary>Picks the fire to put out, walks to a spot that sees it and aims at it; true once at the spot.</summary>
    private bool FightFire(InputFrame frame, GameManager game, TruckCollisionDetect hose, OrbitCamera camera, Vector3 player)
    {
        if (_fire is null || !_fire.CompareTag(MissionState.FireTag) || !_fire.activeInHierarchy)
        {
            _fire = NearestFire(player);
            _stand = null;
            _blocked.Clear();
            if (_fire is not null && !_putOff.Contains(_fire))
            {
                _putOff.Clear();
            }

            _approached = false;
            _aimLift = 0f;
            if (_fire is null)
            {
                // With nothing left burning here, a ladder that has come up leads on to more.
                if (game.ladder.Exists() && game.ladder.activeInHierarchy)
                {
                    Walk(frame, player, LadderFoot(game.ladder), camera.yaw);
                }

                return false;
            }
        }

        var centre = _fire.GetComponent<BoxCollider>() is { } box ? box.bounds.center : _fire.transform.position;

        // Stand where the fire is in plain view, coming up to the spot from away from the fire;
        // a spot that cannot be reached (something in the way) is given up for another.
        if (IsStuck(player) && _stand is { } blocked)
        {
            // Another fire first, if there is one not yet put off (a fire put out no longer stands in
            // the way); else another spot for this one, so two fires unreachable from here are not
            // swapped for each other for ever.
            _putOff.Add(_fire);
            if (NearestFire(player) is { } other && !_putOff.Contains(other))
            {
                _fire = null;
                return false;
            }

            _putOff.Clear();
            _blocked.Add(blocked);
            _stand = null;
            _approached = false;
        }

        _stand ??= FireApproach.StandingPoint(_fire, player, avoid: _blocked) ?? player;
        var stand = _stand.Value;
        var outward = new Vector3(stand.X - _fire.transform.position.X, 0f, stand.Z - _fire.transform.position.Z);
        var approach = outward.LengthSquared() > 1e-4f ? stand + (Vector3.Normalize(outward) * 3f) : stand;

        // On a roof the way round may be over its edge: then straight to the spot.
        if (!FireApproach.Walkable(approach, stand.Y))
        {
            approach = stand;
        }
        if (!_approached && Vector2.Distance(RouteGeometry.Flat(player), RouteGeometry.Flat(approach)) < 1f)
        {
            _approached = true;
        }

        var there = Walk(frame, player, _approached ? stand : approach, camera.yaw) && _approached;
        var beam = hose.waterLaserParticle.GetComponent<WaterBeam>();
        var onTarget = beam?.lastHit is { } landed && landed.collider.gameObject == _fire;
        if (game.isWaterOn && beam?.lastHit is { } hit && !onTarget)
        {
            // Watching where the water lands and raising or lowering the aim until it lands on the fire.
            _aimLift = Math.Clamp(_aimLift + ((centre.Y - hit.point.Y) * 0.05f), -2f, 4f);
        }

        // A spot from which the jet has not once reached the fire in a while sees it past
        // something that takes the water: another spot is tried.
        _missedSince = !there || !game.isWaterOn || onTarget ? _frame : _missedSince;
        if (_frame - _missedSince > MissingFrames)
        {
            _blocked.Add(stand);
            _stand = null;
            _approached = false;
            _missedSince = _frame;
        }

        var (dx, dy) = _pilot.Aim(camera.transform.position, camera.yaw, camera.pitch, centre + new Vector3(0f, _aimLift, 0f));
        MovePointer(frame, dx, dy);
        return there;
    }

    /// <summary>True when, walking, the firefighter has hardly moved for the last second.</summary>
    private bool IsStuck(Vector3 player)
    {
        if (_frame - _checkFrame < StuckFrames)
        {
            return false;
        }

        var stuck = _walking && Vector3.Distance(player, _checkedAt) < 0.5f;
        _checkFrame = _frame;
        _checkedAt = player;
        return stuck;
    }

    /// <summary>Where the ladder is taken: its zone, or the ladder itself when it has none.</summary>
    private static Vector3 LadderFoot(GameObject ladder) =>
        ladder.GetComponentsInChildren<BoxCollider>().FirstOrDefault(zone => zone.isTrigger) is { } zone ? zone.bounds.center : ladder.transform.position;

    /// <summary>The burning fire nearest the point, those put off for being out of reach last; none when nothing burns.</summary>
    private GameObject? NearestFire(Vector3 from) =>
        GameObject.FindGameObjectsWithTag(MissionState.FireTag)
            .Where(fire => fire.activeInHierarchy)
            .OrderBy(fire => _putOff.Contains(fire))
            .ThenBy(fire => Vector3.DistanceSquared(fire.transform.position, from))
            .FirstOrDefault();

    /// <summary>Runs towards the place; true once there.</summary>
    private bool Walk(InputFrame frame, Vector3 from, Vector3 to, float yaw)
    {
        var keys = _pilot.Walk(from, to, yaw);
        Hold(frame, Key.W, keys.Forward);
        Hold(frame, Key.S, keys.Back);
        Hold(frame, Key.A, keys.Left);
        Hold(frame, Key.D, keys.Right);
        var there = keys == FootKeys.None;
        Hold(frame, Key.LeftShift, !there);
        _walking = !there;
        return there;
    }

    /// <summary>Presses each key for a frame, one after the other with a frame between, then waits before pressing again.</summary>
    private void Tap(InputFrame frame, params Key[] keys)
    {
        if (_pressAt < 0 || _frame - _pressAt > (keys.Length * 2) + 30)
        {
            _pressAt = _frame;
        }

        var step = _frame - _pressAt;
        if (step % 2 == 0 && step / 2 < keys.Length)
        {
            frame.KeysHeld.Add(keys[step / 2]);
        }
    }

    /// <summary>
    /// Moves the mouse by the step; near the window's edge it is taken back to the middle with the
    /// pointer out of the window for a frame, which turns nothing.
    /// </summary>
    private void MovePointer(InputFrame frame, float dx, float dy)
    {
        var next = _pointer + new Vector2(dx, dy);
        if (MathF.Abs(next.X - Centre.X) > 500f || MathF.Abs(next.Y - Centre.Y) > 300f)
        {
            _pointer = Centre;
            _recentring = true;
            return;
        }

        _pointer = next;
        _pointerShown = true;
    }

    private void ShowPointer(InputFrame frame)
    {
        if (_recentring)
        {
            frame.PointerPosition = _pointer;
            frame.PointerInWindow = false;
            _recentring = false;
        }
        else if (_pointerShown)
        {
            frame.PointerPosition = _pointer;
            frame.PointerInWindow = true;
        }
    }

    private static void Hold(InputFrame frame, Key key, bool held)
    {
        if (held)
        {
            frame.KeysHeld.Add(key);
        }
    }
}
