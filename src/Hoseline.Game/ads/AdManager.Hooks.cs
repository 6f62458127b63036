namespace Hoseline.Game.Ads;

/// <summary>
/// The moments the screens report to the ad service. None of them does anything yet: they are
/// the places where a placement rule would go, and the screens call them all.
/// </summary>
public sealed partial class AdManager
{
    public void TruckSelection()
    {
    }

    public void OpenLevelSelection()
    {
    }

    public void MissionStart(int MissionNo)
    {
    }

    public void GamePause()
    {
    }

    public void PauseRestart()
    {
    }

    public void PauseHome()
    {
    }

    public void GameOverHome()
    {
    }

    public void GameOverRestart()
    {
    }

    public void GameOverNext()
    {
    }
}
