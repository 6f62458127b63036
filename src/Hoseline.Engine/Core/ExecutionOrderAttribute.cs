namespace Hoseline.Engine.Core;

/// <summary>
/// Where a behaviour class's <c>Update</c> and <c>LateUpdate</c> run among the others of the
/// frame: lower orders first, 0 for a class without the attribute; within one order, in the
/// order the behaviours were added. For a behaviour that must act on what another did earlier in
/// the same frame: a vehicle's controller on the controls its input component has just read.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
