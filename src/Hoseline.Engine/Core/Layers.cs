namespace Hoseline.Engine.Core;

/// <summary>
/// Collision layers. A layer mask is a bit set of these; particles never hit the
/// particles-ignore and trigger layers.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Triggers = 1;
    public const int ParticlesIgnore = 2;
    public const int Player = 3;
    public const int Vehicle = 4;

    public const int AllMask = ~0;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }
}
