using System.Runtime.CompilerServices;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Particles;

/// <summary>The particle systems of one host, stepped each frame after physics on scaled time.</summary>
internal sealed class ParticleSimulation
{
    private static readonly ConditionalWeakTable<GameHost, ParticleSimulation> Simulations = new();

    private readonly List<ParticleSystem> _systems = [];
    private readonly List<ParticleSystem> _running = [];

    public static ParticleSimulation For(GameHost host) => Simulations.GetValue(host, static _ => new ParticleSimulation());

    /// <summary>The particle part of a frame; nothing when the host has no particle system.</summary>
    public static void Simulate(GameHost host)
    {
        if (Simulations.TryGetValue(host, out var simulation))
        {
            simulation.Run(host.Clock.deltaTime);
        }
    }

    public void Add(ParticleSystem system) => _systems.Add(system);

    public void Remove(ParticleSystem system) => _systems.Remove(system);

    private void Run(float deltaTime)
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
