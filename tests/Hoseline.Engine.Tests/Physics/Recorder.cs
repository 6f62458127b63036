/*
 * Listens to the trigger, collision and particle callbacks of its object and turns each into one
 * journal line through Note. Collision objects and particle frame numbers are kept beside the text
 * for closer checks.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Engine.Tests.Physics;

/// <summary>Writes every physics and particle callback into a journal as "object:Callback:other".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Can be replaced, so that several recorders share one list and it shows the order of
    /// callbacks across objects.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public List<Collision> Collisions { get; } = [];

    public List<int> ParticleFrames { get; } = [];

    public Action<Recorder, GameObject>? OnParticleHit { get; set; }

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other.name);

    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other.name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Note("CollisionEnter", collision.gameObject.name);
    }

    protected override void OnParticleCollision(GameObject other)
    {
        ParticleFrames.Add(Engine.Timing.Time.frameCount);
        Note("ParticleCollision", other.name);
        // Runs after the entry is written, so the handler already finds this hit in the journal
        // and in ParticleFrames.
        OnParticleHit?.Invoke(this, other);
    }

    private void Note(string callback, string other) => Journal.Add($"{gameObject.name}:{callback}:{other}");
}
