using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Mission;

/// <summary>
/// The water jet of the hose. Every particle that lands on a fire shrinks its flames by a tenth
/// of the frame time; the event that brings them to nothing puts the fire out and counts it, and
/// the tag changes at once so the fire is never counted twice. Whatever the water hits, fire or
/// not, is pushed along the drops' flight and told "Extinguish".
/// </summary>
public sealed class WaterHoseParticles : Behaviour
{
    public const string FireTag = "Fire";
    public const string PutOutTag = "Untagged";
    public const string ExtinguishMessage = "Extinguish";

    /// <summary>How much a fire's start size drops per second under one particle.</summary>
    public const float ShrinkPerSecond = 0.1f;

    /// <summary>Scale of the push the water gives to loose objects it hits.</summary>
    public float force = 1f;

    /// <summary>Fires put out by this jet since the scene started.</summary>
    public int fireCount;

    private readonly List<ParticleCollisionEvent> m_CollisionEvents = [];

    private ParticleSystem m_ParticleSystem = null!;

    /// <summary>Played when a fire goes out.</summary>
    public AudioSource fireExtinguished = null!;

    protected override void Start() => m_ParticleSystem = GetComponent<ParticleSystem>()!;

    protected override void OnParticleCollision(GameObject other)
    {
        var count = m_ParticleSystem.GetCollisionEvents(other, m_CollisionEvents);
        for (var i = 0; i < count; i++)
        {
            if (other.CompareTag(FireTag))
            {
                var flames = other.GetComponent<ParticleSystem>()!;
                flames.startSize = MathF.Max(0f, flames.startSize - (ShrinkPerSecond * Time.deltaTime));
                if (flames.startSize == 0f)
                {
                    other.tag = PutOutTag;
                    other.GetComponent<BoxCollider>()!.enabled = false;
                    other.transform.GetChild(FireChildren.Smoke).gameObject.SetActive(false);
                    fireCount++;
                    fireExtinguished.Play();
                }
            }

            var body = m_CollisionEvents[i].colliderComponent.GetComponent<Rigidbody>();
            body?.AddForce(m_CollisionEvents[i].velocity * force, ForceMode.Impulse);

            other.BroadcastMessage(ExtinguishMessage, SendMessageOptions.DontRequireReceiver);
        }
    }
}
