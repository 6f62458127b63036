namespace Hoseline.Engine.Tests.Input;

/// <summary>
/// Runs a held pattern frame by frame ('#' held, '-' released) and checks what the state reports
/// against the expected marks: 'D' pressed this frame, 'H' still held, 'U' released this frame,
/// '-' idle.
/// </summary>
internal static class EdgePattern
{
    public static void Check(string held, string expected, Action<bool> step, Func<(bool Held, bool Down, bool Up)> read)
    {
        Assert.Equal(held.Length, expected.Length);
        var seen = new char[held.Length];
        for (var i = 0; i < held.Length; i++)
        {
            step(held[i] == '#');
            seen[i] = read() switch
            {
                (true, true, false) => 'D',
                (true, false, false) => 'H',
                (false, false, true) => 'U',
                (false, false, false) => '-',
                var odd => throw new Xunit.Sdk.XunitException($"Frame {i}: impossible state {odd}."),
            };
        }

        Assert.Equal(expected, new string(seen));
    }
}
