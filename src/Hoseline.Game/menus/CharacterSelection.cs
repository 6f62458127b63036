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

    private int selectedCharacterIndex = ChoiceScreen.NoChoice;

    protected override void Start()
    {
        ChoiceScreen.Wire(characterButtonsData.ConvertAll(data => data.button), OnCharacterSelected, nextButton, OnNextButtonClicked);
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

        ChoiceScreen.Chosen("Selected Character Index: {0}", refusalLabel);
    }

    private void OnNextButtonClicked()
    {
        if (ChoiceScreen.Confirm(selectedCharacterIndex, SaveKeys.SelectedCharacter, InputErrors.NoCharacter, "Character {0} saved!", refusalLabel))
        {
            ProceedToNextScreen();
        }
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
