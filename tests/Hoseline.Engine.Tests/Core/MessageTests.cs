/*
 * Checks how SendMessage and BroadcastMessage deliver a call by method name. Each test opens a
 * HeadlessHost, builds objects carrying the private Listener or Thrower behaviour, sends a message
 * and reads back the Heard counts and the errors the host collected. Listener counts its calls and
 * Thrower fails on each one, so between them they show who was reached and whether delivery went
 * on.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

public class MessageTests
{
    [Fact]
    public void SendMessage_ReachesEveryBehaviourOfTheObject_EvenDisabledOnes()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var first = go.AddComponent<Listener>();
        var second = go.AddComponent<Listener>();
        second.enabled = false;
        var child = new GameObject("child", go.transform).AddComponent<Listener>();

        // Delivery ignores the enabled flag and stays on this object: both listeners hear once,
        // the child not at all.
        go.SendMessage("Hear");

        Assert.Equal(1, first.Heard);
        Assert.Equal(1, second.Heard);
        Assert.Equal(0, child.Heard);
    }

    [Fact]
    public void BroadcastMessage_ReachesActiveDescendants()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var on = new GameObject("on", root.transform).AddComponent<Listener>();
        var off = new GameObject("off", root.transform).AddComponent<Listener>();
        // Only this branch is inactive, so the counts below read 1, 0, 1, with the grandchild
        // "deep" reached through "on".
        off.gameObject.SetActive(false);
        var deep = new GameObject("deep", on.transform).AddComponent<Listener>();

        root.BroadcastMessage("Hear");

        Assert.Equal([1, 0, 1], new[] { on.Heard, off.Heard, deep.Heard });
    }

    [Theory]
    [InlineData(SendMessageOptions.RequireReceiver, 1)]
    [InlineData(SendMessageOptions.DontRequireReceiver, 0)]
    public void NoReceiver_IsAnErrorOnlyWhenRequired(SendMessageOptions options, int errors)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Listener>();
        // Registered in both cases, though only RequireReceiver produces the error; an expected
        // error still counts in host.Errors.
        host.ExpectError("has no receiver");
        go.SendMessage("Nobody", options);
        Assert.Equal(errors, host.Errors.Count());
    }

    [Fact]
    public void InactiveObject_ReceivesNothing()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("a").AddComponent<Listener>();
        listener.gameObject.SetActive(false);
        listener.SendMessage("Hear");
        Assert.Equal(0, listener.Heard);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AFailingReceiver_DoesNotStopTheNext()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        // The thrower goes on before the listener, so a failure that ended delivery would leave
        // Heard at 0.
        go.AddComponent<Thrower>();
        var listener = go.AddComponent<Listener>();
        host.ExpectError("cannot hear");
        go.SendMessage("Hear");
        Assert.Equal(1, listener.Heard);
        Assert.Contains("a Thrower.Hear", Assert.Single(host.Errors).Message);
    }

    private sealed class Listener : Behaviour
    {
        public int Heard { get; private set; }

        /// <summary>
        /// Found by its name although private; renaming it breaks the "Hear" strings above.
        /// </summary>
        private void Hear() => Heard++;
    }

    private sealed class Thrower : Behaviour
    {
        public void Hear() => throw new InvalidOperationException("cannot hear");
    }
}
