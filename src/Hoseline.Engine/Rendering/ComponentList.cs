using System.Collections;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// Components in the creation order of their objects, whatever order they were enabled in, so
/// that what a backend draws and which camera counts as first do not hang on switching history.
/// </summary>
public sealed class ComponentList<T> : IReadOnlyList<T>
    where T : Component
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>Enumerates without allocating, for a backend that walks the list every frame.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item) => _items.Insert(UpperBound(Order(item)), item);

    internal void Remove(T item)
    {
        var order = Order(item);
        for (var i = UpperBound(order - 1); i < _items.Count && Order(_items[i]) == order; i++)
        {
            if (_items[i] == item)
            {
                _items.RemoveAt(i);
                return;
            }
        }
    }

    private static long Order(T item) => item.gameObject.CreationIndex;

    /// <summary>The first position whose object was created after <paramref name="order"/>; a scene enabling in creation order appends.</summary>
    private int UpperBound(long order)
    {
        int low = 0, high = _items.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (Order(_items[mid]) <= order)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }
}
