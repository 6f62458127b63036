using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Effects;

/// <summary>
/// A billboard: turns its object so that its forward axis points at a camera, upright, either
/// once at start or every frame.
/// </summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>The camera to face; the main camera when unset at start.</summary>
    public Camera? lookAtCamera;

    /// <summary>Face the camera once at start (true) or every frame (false).</summary>
    public bool lookOnlyOnAwake;

    /// <summary>Turns the object to face the camera now.</summary>
    public void LookCam() => transform.LookAt(lookAtCamera!.transform.position, Vector3.UnitY);

    protected override void Start()
    {
        lookAtCamera ??= Camera.main;
        if (lookOnlyOnAwake)
        {
            LookCam();
        }
    }

    protected override void Update()
    {
        if (!lookOnlyOnAwake)
        {
            LookCam();
        }
    }
}
