using Hoseline.Engine.Core;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>Sits beside the mission controller and counts the operations that buttons call on it by name.</summary>
public sealed class OperationProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    public void SirenBtn() => Calls.Add(nameof(SirenBtn));

    public void PickFireHoseBtn() => Calls.Add(nameof(PickFireHoseBtn));
}
