using System.Diagnostics.CodeAnalysis;

namespace Hoseline.Engine.Core;

/// <summary>
/// The base of everything that lives in a scene: game objects and their components.
/// Destruction is deferred to the end of the frame; from then on the thing is absent
/// (finds skip it) and <see cref="IsDestroyed"/> says so. <c>==</c> keeps its ordinary
/// reference meaning; use <see cref="EngineObjectExtensions.Exists"/> to ask "is it still there".
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once a destroy has taken effect at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string name { get; set; }

    internal abstract HostContext Host { get; }

    /// <summary>Destroys the object or component at the end of this frame. Null or destroyed: nothing.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.Host.Objects.QueueDestroy(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Host.Objects.KeepAcrossLoads(target);

    /// <summary>The first component of type T on an active object, in creation order; null if none.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => HostContext.Current.Objects.FindFirst<T>(includeInactive);

    /// <summary>All components of type T on active objects, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => HostContext.Current.Objects.FindAll<T>(includeInactive);

    public override string ToString() => name;
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the thing has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
