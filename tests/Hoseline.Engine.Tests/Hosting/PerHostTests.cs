/*
 * One static PerHost slot gives a separate value under each host. A new host becomes current and
 * starts with null; once it is disposed, the test makes the first host current again and finds its
 * value untouched.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Hosting;

public class PerHostTests
{
    private static readonly PerHost<GameObject> Slot = new();

    [Fact]
    public void EachHostSeesOnlyItsOwnValue()
    {
        using var first = new HeadlessHost();
        var mine = new GameObject("first");
        Slot.Value = mine;

        using (var second = new HeadlessHost())
        {
            Assert.Null(Slot.Value);
            Slot.Value = new GameObject("second");
            Assert.Equal("second", Slot.Value!.name);
        }

        first.MakeCurrent();
        Assert.Same(mine, Slot.Value);
        Slot.Value = null;
        Assert.Null(Slot.Value);
    }
}
