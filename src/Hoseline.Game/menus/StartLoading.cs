using System.Collections;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Menus;

/// <summary>
/// The start-up scene's loader: the loading picture stays for 6 s of real time, whatever the
/// time scale, then the menu scene replaces it.
/// </summary>
public sealed class StartLoading : Behaviour
{
    private const float ShowSeconds = 6f;

    protected override void Start() => StartCoroutine(nameof(Next));

    private IEnumerator Next()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
