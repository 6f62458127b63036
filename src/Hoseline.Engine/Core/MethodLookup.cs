/*
 * Resolves a type and method name to a parameterless method by reflection and remembers the
 * answer.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hoseline.Engine.Core;

/// <summary>Finds a component's parameterless instance method by name (own or inherited, any visibility), cached per type.</summary>
internal static class MethodLookup
{
    /// <summary>
    /// A miss is stored as null, so asking again for a name the type lacks skips the search too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Search(key.Type, key.Name));

    private static MethodInfo? Search(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Climbs from the most derived type, so an override wins; DeclaredOnly at each level also
        // reaches private methods of base types.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = Array.Find(t.GetMethods(flags), m => m.Name == name && m.GetParameters().Length == 0);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }
}
