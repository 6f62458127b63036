using System.Reflection;

namespace Hoseline.Engine.Core;

/// <summary>
/// Runs one callback, button action, delayed call or sequence step so that an exception ends
/// that call only: it is logged as an error naming the object, the component and the method,
/// and the frame goes on.
/// </summary>
internal static class Isolation
{
    public static void Report(HostContext host, Component? component, string method, Exception exception)
    {
        if (exception is TargetInvocationException { InnerException: { } inner })
        {
            exception = inner;
        }

        var where = component is null ? "(no object)" : $"{component.gameObject.Path} {component.GetType().Name}";
        host.Log.Error($"Exception in {where}.{method}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");
    }

    public static void Run(HostContext host, Component? component, string method, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(host, component, method, exception);
        }
    }

    /// <summary>Calls a parameterless method found by name on a component.</summary>
    public static void Call(HostContext host, Component component, MethodInfo method)
    {
        try
        {
            method.Invoke(component, null);
        }
        catch (Exception exception)
        {
            Report(host, component, method.Name, exception);
        }
    }
}
