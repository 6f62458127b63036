using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The country screen: one country from a list of buttons, marked by a highlight frame laid over
/// the chosen button. Only confirming saves the choice; the screen then hides itself and leaves
/// what shows next to the scene. Next without a country is refused in the log and on the screen,
/// until a country is tapped.
/// </summary>
public sealed class CountrySelection : Behaviour
{
    public List<Button> countryButtons = [];
    public GameObject selectionOverlay = null!;
    public Button nextButton = null!;
    public Text refusalLabel = null!;

    private int selectedCountryIndex = ChoiceScreen.NoChoice;

    protected override void Start()
    {
        ChoiceScreen.Wire(countryButtons, OnCountrySelected, nextButton, OnNextButtonClicked);
        LoadCountrySelection();
    }

    private void OnCountrySelected(int index)
    {
        selectedCountryIndex = index;
        selectionOverlay.transform.SetParent(countryButtons[index].transform, worldPositionStays: true);
        selectionOverlay.transform.localPosition = Vector3.Zero;
        selectionOverlay.SetActive(true);
        ChoiceScreen.Chosen("Selected Country Index: {0}", refusalLabel);
    }

    private void OnNextButtonClicked()
    {
        if (ChoiceScreen.Confirm(selectedCountryIndex, SaveKeys.SelectedCountry, InputErrors.NoCountry, "Country {0} saved!", refusalLabel))
        {
            ProceedToNextScreen();
        }
    }

    private void LoadCountrySelection()
    {
        if (!Prefs.HasKey(SaveKeys.SelectedCountry))
        {
            selectionOverlay.SetActive(false);
        }
        else
        {
            selectedCountryIndex = Prefs.GetInt(SaveKeys.SelectedCountry);
            OnCountrySelected(selectedCountryIndex);
        }
    }

    private void ProceedToNextScreen()
    {
        Log.Info("Proceeding to the next screen...");
        gameObject.SetActive(false);
        AdManager.Instance!.HideMRECAd();
    }
}
