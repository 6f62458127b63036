using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The zone tagged "Pick" where the firefighter takes the hose: it keeps to the truck's hose
/// marker and is open while the marker shows. It stands apart from the truck, not on its body,
/// so that as a zone of its own it never counts as the truck entering another zone — the
/// parking zone the truck stands in, above all.
/// </summary>
public sealed class PickZone : Behaviour
{
    public Transform? marker;

    private BoxCollider? _zone;

    protected override void Awake() => _zone = GetComponent<BoxCollider>();

    protected override void LateUpdate()
    {
        if (!marker.Exists() || !_zone.Exists())
        {
            return;
        }

        transform.position = marker.position;
        transform.rotation = marker.rotation;
        _zone.enabled = marker.gameObject.activeInHierarchy;
    }
}
