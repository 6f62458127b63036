using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>
/// Puts one of five drivers at the wheel of a traffic car: at start it picks one of the first
/// five entries of <see cref="drivers"/> at random and activates it. The list needs five entries.
/// </summary>
public sealed class TrafficRandomDriver : Behaviour
{
    /// <summary>How many drivers the draw chooses among, whatever the list holds.</summary>
    public const int DriverChoices = 5;

    public List<GameObject> drivers = null!;

    private int rand;

    protected override void Start()
    {
        rand = PropRandom.Range(0, DriverChoices);
        drivers[rand].SetActive(true);
    }
}
