namespace Hoseline.Game.Mission;

/// <summary>
/// The siren button. The button shows what pressing it will do: the "on" picture while the
/// siren is off and the "off" picture while it sounds. The sound is never restarted when it
/// is already playing.
/// </summary>
public sealed partial class GameManager
{
    public void SirenBtn()
    {
        if (isSirenOn)
        {
            isSirenOn = false;
            sirenImage.sprite = SirenOn;
            truck.transform.GetChild(TruckChildren.SirenLights).gameObject.SetActive(false);
            if (TruckSiren.isPlaying)
            {
                TruckSiren.Stop();
            }
        }
        else
        {
            isSirenOn = true;
            sirenImage.sprite = SirenOff;
            truck.transform.GetChild(TruckChildren.SirenLights).gameObject.SetActive(true);
            if (!TruckSiren.isPlaying)
            {
                TruckSiren.Play();
            }
        }
    }
}
