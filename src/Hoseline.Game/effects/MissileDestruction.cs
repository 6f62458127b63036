using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Effects;

/// <summary>
/// Swaps a missile for its broken copy and blows the copy's fragments apart from where the
/// missile was. The strength is a force held for one physics step, so 300 throws a 1 kg
/// fragment at the centre at 5 m/s.
/// </summary>
public sealed class MissileDestruction : Behaviour
{
    /// <summary>The missile already broken into pieces, each with its own rigid body.</summary>
    public ObjectTemplate brokenMissile = null!;

    public float explosionForce = 300f;

    public float explosionRadius = 3f;

    public void DestroyMissile()
    {
        var centre = transform.position;
        var copy = brokenMissile.Instantiate(centre, transform.rotation);
        foreach (var fragment in copy.GetComponentsInChildren<Rigidbody>())
        {
            fragment.AddExplosionForce(explosionForce, centre, explosionRadius, 0f, ForceMode.Force);
        }

        Destroy(gameObject);
    }
}
