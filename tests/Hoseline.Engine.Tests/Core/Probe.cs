/*
 * Records lifecycle callbacks in call order, so a test can compare the journal with the sequence
 * it expects.
 */
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it gets into a shared journal, as "object:Callback".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts as a list of its own; entries made before a test assigns a shared list do not reach
    /// that list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Probe>? OnUpdate { get; set; }

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        // Noted before the hook runs, so OnUpdate sees its own frame in the journal.
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    private void Note(string callback) => Journal.Add($"{gameObject.name}:{callback}");
}
