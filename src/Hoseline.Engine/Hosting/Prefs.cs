/*
 * Forwards preference reads and writes to the current host's store and keeps no state of its own.
 */
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Hosting;

/// <summary>The running host's preference store, for game code.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each call, not cached, so after a change of host the next call reaches the new
    /// host's store.
    /// </summary>
    private static PreferenceStore Store => GameHost.Current.Store;

    public static int GetInt(string key) => Store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static string GetString(string key) => Store.GetString(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void Save() => Store.Save();
}
