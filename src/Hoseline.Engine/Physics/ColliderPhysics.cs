using Hoseline.Engine.Core;

namespace Hoseline.Engine.Physics;

/// <summary>What a collider is to physics: the rigid body it moves with, and the box around its shape.</summary>
public static class ColliderPhysics
{
    extension(Collider collider)
    {
        /// <summary>
        /// The rigid body this collider moves with; null for a static collider. It keeps its last
        /// value while the collider is disabled.
        /// </summary>
        public Rigidbody? attachedRigidbody => (Rigidbody?)collider.AttachedBody;

        /// <summary>The world-space box around the shape; empty while the collider takes no part.</summary>
        public Bounds bounds => ((PhysicsCollider)collider).WorldBounds;
    }

    extension(Collision collision)
    {
        /// <summary>The other collider's rigid body; null when it is static.</summary>
        public Rigidbody? rigidbody => collision.collider.attachedRigidbody;
    }
}
