namespace Hoseline.Engine.Rendering;

/// <summary>
/// The part of the window a camera draws into, as fractions of the window's width and height,
/// measured like screen points: from the top-left corner, y downward. (0, 0, 1, 1) is the whole window.
/// </summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
