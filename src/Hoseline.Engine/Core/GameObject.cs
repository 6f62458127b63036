
namespace Hoseline.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active switch, a transform and components.
/// It is active in the hierarchy when it and all its parents are active. A new object goes
/// into the scene being built, else the active scene of the current host.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private readonly HostContext _host;
    private string _name;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
        : this(name, HostContext.Current)
    {
    }

    public GameObject(string name, Transform? parent)
        : this(name, parent?.Host ?? HostContext.Current)
    {
        if (parent is not null)
        {
            transform.SetParent(parent, false);
        }
    }

    private GameObject(string name, HostContext host)
    {
        _name = name;
        _host = host;
        transform = new Transform();
        Attach(transform);
        host.Objects.Register(this);
    }

    public override string name
    {
        get => _name;
        set => _name = value;
    }

    public string tag { get; set; } = Tags.Untagged;

    public int layer { get; set; } = Layers.Default;

    public Transform transform { get; }

    public Scene scene { get; internal set; } = null!;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy { get; internal set; }

    /// <summary>Where the object sits, "Root/Child/Object", for log lines.</summary>
    public string Path => transform.parent is null ? _name : transform.parent.gameObject.Path + "/" + _name;

    internal override HostContext Host => _host;

    internal long CreationIndex { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>The first active object with that tag in creation order, or null.</summary>
    public static GameObject? FindWithTag(string tag) => HostContext.Current.Objects.FindWithTag(tag);

    /// <summary>The active objects with that tag, in creation order.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => HostContext.Current.Objects.FindAllWithTag(tag);

    /// <summary>The first active object of that name in creation order, or null.</summary>
    public static GameObject? Find(string name) => HostContext.Current.Objects.FindByName(name);

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        _host.Objects.OnActiveChanged(this);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        _host.Objects.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    /// <summary>The first T on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first T on this object or any parent.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object that has one (active objects only).</summary>
    public void SendMessage(string methodName, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        _host.Messages.Send(this, methodName, options, broadcast: false);

    /// <summary>Calls the named method on every behaviour of this object and its active descendants.</summary>
    public void BroadcastMessage(string methodName, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        _host.Messages.Send(this, methodName, options, broadcast: true);

    internal void RemoveDestroyedComponent(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        component.gameObject = this;
        _components.Add(component);
        component.OnAttached();
    }

    private void CollectComponents<T>(List<T> found)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        CollectComponents(found);
        foreach (var child in transform.Children)
        {
            child.gameObject.CollectInChildren(found, includeInactive);
        }
    }
}
