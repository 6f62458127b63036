using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform.CameraFilters;

/// <summary>
/// The worn-tape look of a cutscene played fast, on the camera of its own object: enabled, the
/// camera draws through the rewind filter; disabled, plainly.
/// </summary>
public sealed class RewindFilter : Behaviour
{
    protected override void OnEnable() => GetComponent<Camera>()!.filter = CameraFilter.Rewind;

    protected override void OnDisable() => GetComponent<Camera>()!.filter = CameraFilter.None;
}
