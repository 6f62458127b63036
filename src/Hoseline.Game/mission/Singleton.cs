using System.Diagnostics.CodeAnalysis;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Game.Mission;

/// <summary>
/// Keeps one component of type T alive across scene loads. A newly woken copy keeps its object
/// for good, then removes every other T's object but the first one found, which may be the older
/// one. The instance is found on demand, the first time it is asked for after the last one died.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Behaviour
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "`instance` beside `Instance` is the pair the reward manager's base is known by.")]
    private static readonly PerHost<T> instance = new();

    public static T? Instance
    {
        get
        {
            if (!instance.Value.Exists())
            {
                instance.Value = FindObjectOfType<T>();
            }

            return instance.Value;
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        var all = FindObjectsOfType<T>();
        for (var i = 1; i < all.Count; i++)
        {
            Destroy(all[i].gameObject);
        }
    }
}
