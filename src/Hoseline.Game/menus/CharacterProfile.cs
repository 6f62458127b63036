/*
 * Start wires the buttons, then either hides the screen for a complete saved profile or fills the
 * fields and asks for the ads. A gender tap only changes the private field and the two button
 * images; nothing reaches Prefs until Next is pressed. Next reads name and age afresh from the
 * input fields, and only when both pass does it save the three values together and switch to the
 * next screen.
 */
using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The profile screen: name, age and gender. A new player finds a suggested name and age; a
/// complete saved profile hides the screen at once. Bad input is written to the log and shown
/// on the screen, which otherwise stays as it was.
/// </summary>
public sealed class CharacterProfile : Behaviour
{
    /// <summary>
    /// Bounds only the suggestion; a typed age merely has to be above zero.
    /// </summary>
    private const int YoungestSuggestedAge = 18;
    private const int OldestSuggestedAgeExclusive = 30;

    private static readonly string[] RandomNames =
    [
        "Alex42", "Jordan29", "Taylor55", "Chris101", "Sam2", "Jordan232", "Casey456", "Jamie66", "Morgan765",
    ];

    public InputField nameInputField = null!;
    public InputField ageInputField = null!;
    public Button maleButton = null!;
    public Button femaleButton = null!;
    public string? selectedSprite;
    public string? normalSprite;
    public Button nextButton = null!;
    public GameObject nextScreen = null!;
    public Text refusalLabel = null!;

    private string playerName = string.Empty;
    private int playerAge;
    /// <summary>
    /// Null until a gender is tapped or loaded; pressing Next turns null or empty into
    /// SavedTexts.NotSelected, so saving gets a value.
    /// </summary>
    private string? playerGender;

    protected override void Start()
    {
        maleButton.onClick.AddListener(() => OnGenderSelected(SavedTexts.Male));
        femaleButton.onClick.AddListener(() => OnGenderSelected(SavedTexts.Female));
        nextButton.onClick.AddListener(OnNextButtonClicked);

        if (IsProfileSet())
        {
            // Only this screen is hidden; nextScreen is not activated on this path, and no ads are
            // requested.
            gameObject.SetActive(false);
            return;
        }

        // Suggestions go in first so that whatever was saved overwrites them. With only a name
        // saved, the player sees that name beside a suggested age; in the reverse order the saved
        // name would be lost.
        GenerateRandomNameAndAge();
        LoadPlayerProfile();

        var ads = AdManager.Instance!;
        ads.ShowBannerAd();
        ads.ShowMRECAd();
        ads.ShowBannerAd_2();
    }

    /// <summary>
    /// Also called when a saved gender is loaded. A text matching neither constant is kept as the
    /// gender but leaves both images as they are.
    /// </summary>
    private void OnGenderSelected(string gender)
    {
        playerGender = gender;
        if (playerGender == SavedTexts.Male)
        {
            maleButton.targetGraphic!.sprite = selectedSprite;
            femaleButton.targetGraphic!.sprite = normalSprite;
        }
        else if (playerGender == SavedTexts.Female)
        {
            femaleButton.targetGraphic!.sprite = selectedSprite;
            maleButton.targetGraphic!.sprite = normalSprite;
        }

        Log.Info("Selected Gender: " + ProfileLog.Hidden);
    }

    private void GenerateRandomNameAndAge()
    {
        playerName = RandomNames[ProfileRandom.Range(0, RandomNames.Length)];
        playerAge = ProfileRandom.Range(YoungestSuggestedAge, OldestSuggestedAgeExclusive);
        nameInputField.text = playerName;
        ageInputField.text = Number(playerAge);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Generated Name: {0}, Age: {1}", ProfileLog.Hidden, ProfileLog.Hidden));
    }

    private static bool IsProfileSet() =>
        Prefs.HasKey(SaveKeys.PlayerName) && Prefs.HasKey(SaveKeys.PlayerAge) && Prefs.HasKey(SaveKeys.PlayerGender);

    private void OnNextButtonClicked()
    {
        // Only the refusal of this press stays on the screen.
        refusalLabel.text = string.Empty;
        playerName = nameInputField.text;
        if (string.IsNullOrEmpty(playerGender))
        {
            playerGender = SavedTexts.NotSelected;
        }

        // Text that is no integer, or too large for an int, fails to parse and sets playerAge to
        // 0; "-3" parses but is refused by the second test. Age is checked before the name, so
        // when both are bad only the age refusal shows.
        if (!int.TryParse(ageInputField.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out playerAge) || playerAge <= 0)
        {
            Log.Error(InputErrors.InvalidAge);
            refusalLabel.text = InputErrors.InvalidAge;
            return;
        }

        if (playerName.Length == 0)
        {
            Log.Error(InputErrors.EmptyName);
            refusalLabel.text = InputErrors.EmptyName;
            return;
        }

        SavePlayerProfile();
        Log.Info("Profile Saved!");
        Log.Info("Name: " + ProfileLog.Hidden);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Age: {0}", ProfileLog.Hidden));
        Log.Info("Gender: " + ProfileLog.Hidden);
        ProceedToNextScreen();
    }

    /// <summary>
    /// IsProfileSet needs all three keys, so they are written together; leaving one out would bring
    /// the screen back on the next start.
    /// </summary>
    private void SavePlayerProfile()
    {
        Prefs.SetString(SaveKeys.PlayerName, playerName);
        Prefs.SetInt(SaveKeys.PlayerAge, playerAge);
        Prefs.SetString(SaveKeys.PlayerGender, playerGender!);
        Prefs.Save();
    }

    private void LoadPlayerProfile()
    {
        if (Prefs.HasKey(SaveKeys.PlayerName))
        {
            playerName = Prefs.GetString(SaveKeys.PlayerName);
            nameInputField.text = playerName;
        }

        if (Prefs.HasKey(SaveKeys.PlayerAge))
        {
            playerAge = Prefs.GetInt(SaveKeys.PlayerAge);
            ageInputField.text = Number(playerAge);
        }

        if (Prefs.HasKey(SaveKeys.PlayerGender))
        {
            OnGenderSelected(Prefs.GetString(SaveKeys.PlayerGender));
        }
    }

    private void ProceedToNextScreen()
    {
        Log.Info("Proceeding to the next screen...");
        gameObject.SetActive(false);
        nextScreen.SetActive(true);
    }

    /// <summary>
    /// Culture-independent, to match the way OnNextButtonClicked parses the field again.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
