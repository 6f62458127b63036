namespace Hoseline.Engine.Hosting;

/// <summary>
/// A class-wide value that belongs to the running host: the storage behind the game's single
/// instances (<c>GameManager.Instance</c> and the like). Each host has its own, so tests that run
/// side by side, or a game restarted in the same process, never see another run's instance.
/// </summary>
public sealed class PerHost<T>
    where T : class
{
    private readonly object _key = new();

    /// <summary>The value on the running host; null when none was set there.</summary>
    public T? Value
    {
        get => GameHost.Current.HostValues.TryGetValue(_key, out var value) ? (T)value : null;
        set
        {
            var values = GameHost.Current.HostValues;
            if (value is null)
            {
                values.Remove(_key);
            }
            else
            {
                values[_key] = value;
            }
        }
    }
}
