namespace Hoseline.Engine.Rendering;

/// <summary>One ring of a surface of revolution: its radius and height, the normal's outward and upward parts, and the texture row.</summary>
internal readonly record struct ProfileRow(float Radius, float Y, float Outward, float Up, float V);
