using Hoseline.Engine.Core;

namespace Hoseline.Engine.Particles;

/// <summary>The particle systems of one host, stepped each frame after physics on scaled time.</summary>
internal sealed class ParticleSimulation
{
    private readonly List<ParticleSystem> _systems = [];
    private readonly List<ParticleSystem> _running = [];

    public static ParticleSimulation For(HostContext host) => host.Service(static _ => new ParticleSimulation());

    /// <summary>The enabled particle systems on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    public void Add(ParticleSystem system) => _systems.Add(system);

    public void Remove(ParticleSystem system) => _systems.Remove(system);

    /// <summary>The particle part of a frame, on scaled time.</summary>
    public void Run(float deltaTime)
    {
        // Collision callbacks may enable or disable systems; step the ones running at the start.
        _running.Clear();
        _running.AddRange(_systems);
        foreach (var system in _running)
        {
            system.Simulate(deltaTime);
            system.SendCollisionCallbacks();
        }
    }
}
