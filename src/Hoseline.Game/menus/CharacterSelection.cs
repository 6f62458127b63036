using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The character screen: one character from a list, the chosen one's button showing its chosen
/// image. Only confirming saves the choice; the screen then gives way to the next one. Next
/// without a character is refused in the log and on the screen, until a character is tapped.
/// </summary>
public sealed class CharacterSelection : Behaviour
{
    public List<CharacterButtonData> characterButtonsData = [];
    public Button nextButton = null!;
    public GameObject nextScreen = null!;
    public Text refusalLabel = null!;

    private int selectedCharacterIndex = -1;

    protected override void Start()
    {
        for (var i = 0; i < characterButtonsData.Count; i++)
        {
            var index = i;
            characterButtonsData[i].button.onClick.AddListener(() => OnCharacterSelected(index));
        }

        nextButton.onClick.AddListener(OnNextButtonClicked);
        LoadCharacterSelection();
    }

    private void OnCharacterSelected(int index)
    {
        selectedCharacterIndex = index;
        for (var i = 0; i < characterButtonsData.Count; i++)
        {
            var data = characterButtonsData[i];
            data.button.targetGraphic!.sprite = i == index ? data.selectedSprite : data.normalSprite;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Selected Character Index: {0}", ProfileLog.Hidden));
        refusalLabel.text = string.Empty;
    }

    private void OnNextButtonClicked()
    {
        if (selectedCharacterIndex == -1)
        {
            Log.Error(InputErrors.NoCharacter);
            refusalLabel.text = InputErrors.NoCharacter;
            return;
        }

        Prefs.SetInt(SaveKeys.SelectedCharacter, selectedCharacterIndex);
        Prefs.Save();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Character {0} saved!", ProfileLog.Hidden));
        ProceedToNextScreen();
    }

    private void LoadCharacterSelection()
    {
        if (Prefs.HasKey(SaveKeys.SelectedCharacter))
        {
            selectedCharacterIndex = Prefs.GetInt(SaveKeys.SelectedCharacter);
            OnCharacterSelected(selectedCharacterIndex);
        }
    }

    private void ProceedToNextScreen()
    {
        Log.Info("Proceeding to the game or next scene...");
        gameObject.SetActive(false);
        nextScreen.SetActive(true);
        AdManager.Instance!.ShowIntertitialAd();
    }
}
