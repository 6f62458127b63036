using System.Diagnostics.CodeAnalysis;

namespace Hoseline.Game.Ads;

/// <summary>
/// The moments the screens report to the ad service. None of them does anything yet beyond its
/// note in the journal: they are the places where a placement rule would go, and the screens
/// call them all.
/// </summary>
public sealed partial class AdManager
{
    public void TruckSelection() => Note();

    public void OpenLevelSelection() => Note();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The hook's parameter keeps the name the ad service's interface gives it.")]
    public void MissionStart(int MissionNo) => Note($"{nameof(MissionStart)}({MissionNo})");

    public void GamePause() => Note();

    public void PauseRestart() => Note();

    public void PauseHome() => Note();

    public void GameOverHome() => Note();

    public void GameOverRestart() => Note();

    public void GameOverNext() => Note();
}
