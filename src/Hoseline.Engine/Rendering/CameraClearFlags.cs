namespace Hoseline.Engine.Rendering;

/// <summary>What a camera paints its rectangle with before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.skybox"/>.</summary>
    Sky,

    /// <summary>The camera's <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Nothing: it draws over what earlier cameras drew, clearing only depth.</summary>
    DepthOnly,
}
