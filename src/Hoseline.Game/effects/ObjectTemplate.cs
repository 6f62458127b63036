using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Effects;

/// <summary>
/// An object kept in store for copying, such as a missile already broken into pieces: the scene
/// gives the recipe once and every copy is built afresh from it, whole, at the pose asked for.
/// </summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    public string name { get; } = name;

    /// <summary>Builds a copy at the root of the scene; its components wake only once all of it exists.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var copy = new GameObject(name);
        copy.SetActive(false);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        build(copy);
        copy.SetActive(true);
        return copy;
    }
}
