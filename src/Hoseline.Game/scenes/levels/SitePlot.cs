using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// A site's own axes, so that every site is laid out the same way whichever street it faces:
/// the origin is the middle of its lot at street level, +Z runs from the street into the lot and
/// +X to the right as seen from the street. The lot reaches ±<see cref="HalfLot"/> on both axes;
/// its front edge (z = −40) meets the pavement, and the go-to marker stands out on the road at
/// <see cref="MarkerLocal"/>.
/// </summary>
internal sealed class SitePlot
{
    /// <summary>Half the side of a lot, in metres.</summary>
    public const float HalfLot = 40f;

    /// <summary>The lot's ground is level with the top of its pavements.</summary>
    public const float Ground = CityLayout.KerbHeight;

    public SitePlot(CitySite site)
    {
        Site = site;
        var (min, max) = site.Lot;
        var middle = (min + max) * 0.5f;
        Centre = new Vector3(middle.X, 0f, middle.Y);
        Rotation = Rotations.LookRotation(site.Facing, Vector3.UnitY);
        var offset = Vector3.Transform(site.Marker - Centre, Quaternion.Inverse(Rotation));
        MarkerLocal = new Vector3(offset.X, 0f, offset.Z);
    }

    public CitySite Site { get; }

    public Vector3 Centre { get; }

    public Quaternion Rotation { get; }

    /// <summary>Where the go-to marker stands in the site's axes: on the road's kerbside lane, in front of the lot.</summary>
    public Vector3 MarkerLocal { get; }

    /// <summary>The direction in which a parked truck points: along the street, with the site on its right.</summary>
    public Vector3 StreetForward => Vector3.Transform(-Vector3.UnitX, Rotation);

    /// <summary>An object at the site's origin and in its axes, under <paramref name="parent"/>.</summary>
    public GameObject Anchor(Transform parent, string name, bool active = true)
    {
        var anchor = new GameObject(name, parent);
        anchor.transform.position = Centre;
        anchor.transform.rotation = Rotation;
        anchor.SetActive(active);
        return anchor;
    }

    /// <summary>A point in the site's axes, in the world.</summary>
    public Vector3 ToWorld(Vector3 local) => Centre + Vector3.Transform(local, Rotation);
}
