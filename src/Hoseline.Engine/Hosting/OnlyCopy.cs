using Hoseline.Engine.Core;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// The one copy of a component that lives across scene loads: the first one woken becomes the
/// instance and is kept through loads; a later copy, made when its scene loads again, removes its
/// own object and leaves the first one in place.
/// </summary>
public static class OnlyCopy
{
    /// <summary>True when <paramref name="self"/> is now the instance; false when an earlier one lives and this one's object goes.</summary>
    public static bool Claim<T>(PerHost<T> instance, T self)
        where T : Behaviour
    {
        if (instance.Value.Exists())
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }

        instance.Value = self;
        EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
