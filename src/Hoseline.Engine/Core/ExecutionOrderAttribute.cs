namespace Hoseline.Engine.Core;

/// <summary>
/// Where a behaviour class's <c>Update</c> and <c>LateUpdate</c> run among the others of the
/// frame: lower orders first, 0 for a class without the attribute; within one order, in the
/// order the behaviours were added. For a component that reads the frame's input for another
/// on its object (driving controls for a vehicle), so that the other acts on it in that frame.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
