using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>Sets off a group of gas cylinders on every enabling and lights the fire that each carries.</summary>
public sealed class BlastActivator : Behaviour
{
    public const string FireChild = "Fire";

    public List<CylnderBlast> objs = [];

    protected override void OnEnable()
    {
        foreach (var blast in objs)
        {
            blast.enabled = true;
            blast.transform.Find(FireChild)!.gameObject.SetActive(true);
        }
    }
}
