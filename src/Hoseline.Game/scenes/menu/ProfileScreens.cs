using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The three profile screens, in front of every other panel: the profile (name, age, gender),
/// then, in one holder that starts hidden, the country screen drawn over the character screen.
/// A first run goes profile → country → character → garage; once the profile is saved the
/// profile screen hides itself at start and the holder is never shown. Each screen says above
/// its Next button why a confirmation was refused.
/// </summary>
internal static class ProfileScreens
{
    public const string CardNormal = "card_normal";
    public const string CardSelected = "card_selected";
    public const string ProfileTitle = "Your Profile";
    public const string CountryTitle = "Where Do You Serve?";
    public const string CharacterTitle = "Choose Your Firefighter";

    private static readonly Vector2 FieldSize = new(380f, 60f);
    private static readonly Vector2 NextSize = new(220f, 64f);

    /// <summary>A light red that reads on the dark boxes.</summary>
    private static readonly Color RefusalInk = Color.FromBytes(255, 124, 112);

    /// <summary>How far a flag's hover rim stands out round its card.</summary>
    private const float Rim = 6f;

    /// <summary>The profile and country screens come with the MREC ad at the left middle: their boxes stand right of it.</summary>
    private const float ClearOfTheMrec = 160f;

    /// <summary>The profile screens come with a banner at the top and one at the bottom middle: the boxes stand between them.</summary>
    private const float BoxHeight = 560f;

    public static (CharacterProfile Profile, GameObject Holder, CountrySelection Country, CharacterSelection Character) Build(Transform root)
    {
        var profile = Profile(root);
        var holder = new GameObject("Profile Next Screens", root);
        holder.SetActive(false);
        var character = Character(holder.transform);
        var country = Country(holder.transform);
        profile.nextScreen = holder;
        return (profile, holder, country, character);
    }

    private static CharacterProfile Profile(Transform root)
    {
        var (canvas, box) = Screen(root, "Profile Screen", 42, ProfileTitle, new Vector2(800f, BoxHeight), ClearOfTheMrec);
        var profile = canvas.AddComponent<CharacterProfile>();
        profile.nameInputField = Field(box, "Name", 96f, ContentType.Name, 16);
        profile.ageInputField = Field(box, "Age", 168f, ContentType.IntegerNumber, 3);
        UiKit.Label("Gender Label", box, UiKit.TopLeft, new Vector2(60f, 283f), new Vector2(200f, 60f), "Gender", UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        profile.maleButton = Card(box, "Male Button", new Vector2(260f, 244f), new Vector2(150f, 150f), Figures.Male);
        profile.femaleButton = Card(box, "Female Button", new Vector2(430f, 244f), new Vector2(150f, 150f), Figures.Female);
        UiKit.Label("Male Caption", box, UiKit.TopLeft, new Vector2(260f, 396f), new Vector2(150f, 32f), "Male", UiKit.LabelSize, style: FontStyle.Bold);
        UiKit.Label("Female Caption", box, UiKit.TopLeft, new Vector2(430f, 396f), new Vector2(150f, 32f), "Female", UiKit.LabelSize, style: FontStyle.Bold);
        profile.selectedSprite = CardSelected;
        profile.normalSprite = CardNormal;
        profile.nextButton = UiKit.TextButton("Next Button", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), NextSize, "Next", UiPalette.Go);
        profile.refusalLabel = Refusal(box, 800f);
        canvas.SetActive(true);
        return profile;
    }

    private static CountrySelection Country(Transform holder)
    {
        var (canvas, box) = Screen(holder, "Country Screen", 41, CountryTitle, new Vector2(940f, BoxHeight), ClearOfTheMrec);
        var country = canvas.AddComponent<CountrySelection>();
        var size = new Vector2(216f, 170f);
        for (var i = 0; i < Flags.Countries.Count; i++)
        {
            var (name, draw) = Flags.Countries[i];
            var (button, card) = FlagCard(name + " Button", box, new Vector2(((i % 4) - 1.5f) * 228f, 90f + ((i / 4) * 174f)), size);
            draw(Sketch.Picture("Flag", card, UiKit.TopCentre, new Vector2(0f, 14f), new Vector2(180f, 108f), 6f));
            UiKit.Label("Name", card, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(200f, 36f), name, UiKit.LabelSize, style: FontStyle.Bold);
            country.countryButtons.Add(button);
        }

        country.selectionOverlay = Overlay(country.countryButtons[0].transform);
        country.nextButton = UiKit.TextButton("Next Button", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), NextSize, "Next", UiPalette.Go);
        country.refusalLabel = Refusal(box, 940f);
        canvas.SetActive(true);
        return country;
    }

    private static CharacterSelection Character(Transform holder)
    {
        var (canvas, box) = Screen(holder, "Character Screen", 40, CharacterTitle, new Vector2(1140f, BoxHeight));
        var character = canvas.AddComponent<CharacterSelection>();
        for (var i = 0; i < Figures.Characters.Count; i++)
        {
            var look = Figures.Characters[i];
            var button = Card(box, look.Name + " Button", new Vector2(70f + (i * 170f), 110f), new Vector2(150f, 150f), look);
            UiKit.Label("Name", box, UiKit.TopLeft, new Vector2(70f + (i * 170f), 268f), new Vector2(150f, 36f), look.Name, UiKit.LabelSize, style: FontStyle.Bold);
            character.characterButtonsData.Add(new CharacterButtonData { button = button, normalSprite = CardNormal, selectedSprite = CardSelected });
        }

        UiKit.Label("Hint", box, UiKit.TopCentre, new Vector2(0f, 340f), new Vector2(900f, 60f), "Your firefighter drives the truck and handles the hose.", UiKit.LabelSize, color: UiPalette.SoftInk);
        character.nextButton = UiKit.TextButton("Next Button", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), NextSize, "Next", UiPalette.Go);
        character.refusalLabel = Refusal(box, 1140f);
        canvas.SetActive(true);
        return character;
    }

    /// <summary>A full-screen canvas, built inactive, with a box and its title.</summary>
    private static (GameObject Canvas, Transform Box) Screen(Transform parent, string name, int order, string title, Vector2 size, float shiftRight = 0f)
    {
        var canvas = UiKit.Canvas(name, parent, order, active: false);
        UiKit.Backdrop(canvas, UiPalette.Page);
        var box = UiKit.Panel("Box", canvas.transform, UiKit.Middle, new Vector2(shiftRight, 0f), size, UiPalette.Solid).transform;
        UiKit.Label("Title", box, UiKit.TopCentre, new Vector2(0f, 24f), new Vector2(size.X - 40f, 56f), title, UiKit.TitleSize, style: FontStyle.Bold);
        return (canvas, box);
    }

    private static InputField Field(Transform box, string caption, float top, ContentType content, int limit)
    {
        UiKit.Label(caption + " Label", box, UiKit.TopLeft, new Vector2(60f, top), new Vector2(200f, FieldSize.Y), caption, UiKit.LabelSize, TextAnchor.MiddleLeft, FontStyle.Bold);
        var image = UiKit.Node(caption + " Field", box, UiKit.TopLeft, new Vector2(260f, top), FieldSize).AddComponent<Image>();
        UiKit.Round(image, UiPalette.Inset, 10f);
        var field = image.gameObject.AddComponent<InputField>();
        field.contentType = content;
        field.characterLimit = limit;
        var text = UiKit.Filling("Text", image.transform).AddComponent<Text>();
        text.rectTransform.Stretch(left: 16f, right: 16f);
        text.fontSize = UiKit.LabelSize;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = UiPalette.Ink;
        text.raycastTarget = false;
        field.textComponent = text;
        return field;
    }

    /// <summary>The line above Next where a refused confirmation says why; empty until then.</summary>
    private static Text Refusal(Transform box, float boxWidth) =>
        UiKit.Label("Refusal", box, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(boxWidth - 40f, 34f), string.Empty, UiKit.LabelSize, style: FontStyle.Bold, color: RefusalInk);

    /// <summary>
    /// A flag's button: its own image is a rim round the card, in the box's colour, so that the
    /// pointer's or the keyboard's highlight lightens only the rim and never the card, which would
    /// look like the gold frame of the chosen flag. The card carries the flag and its name.
    /// </summary>
    private static (Button Button, Transform Card) FlagCard(string name, Transform box, Vector2 offset, Vector2 size)
    {
        var rim = UiKit.Node(name, box, UiKit.TopCentre, offset - new Vector2(0f, Rim), size + new Vector2(2f * Rim, 2f * Rim)).AddComponent<Image>();
        UiKit.Round(rim, UiPalette.Solid, 18f + Rim);
        var button = rim.gameObject.AddComponent<Button>();
        var card = UiKit.Panel("Card", rim.transform, UiKit.Middle, Vector2.Zero, size, UiPalette.Inset);
        card.cornerRadius = 18f;
        card.raycastTarget = false;
        return (button, card.transform);
    }

    /// <summary>A square choice card showing a firefighter; its own image is the not-chosen or chosen card.</summary>
    private static Button Card(Transform box, string name, Vector2 at, Vector2 size, Figures.Look look)
    {
        var image = UiKit.Node(name, box, UiKit.TopLeft, at, size).AddComponent<Image>();
        image.sprite = CardNormal;
        var button = image.gameObject.AddComponent<Button>();
        Figures.Draw(Sketch.Picture("Figure", image.transform, UiKit.Middle, Vector2.Zero, size - new Vector2(24f, 24f), 12f), look);
        return button;
    }

    /// <summary>A gold frame over the chosen flag's rim with a check in its corner, as a chosen firefighter's card has, made a child of the first button; the country screen moves it.</summary>
    private static GameObject Overlay(Transform firstButton)
    {
        var overlay = UiKit.Filling("Selection Overlay", firstButton);
        foreach (var (name, pin, size) in new[]
        {
            ("Top", UiKit.TopLeft, new Vector2(1f, 0f)),
            ("Bottom", UiKit.BottomLeft, new Vector2(1f, 0f)),
            ("Left", UiKit.TopLeft, new Vector2(0f, 1f)),
            ("Right", UiKit.TopRight, new Vector2(0f, 1f)),
        })
        {
            var edge = UiKit.Filling(name, overlay.transform).AddComponent<Image>();
            var rect = edge.rectTransform;
            rect.anchorMin = pin;
            rect.anchorMax = pin + size;
            rect.pivot = pin;
            rect.anchoredPosition = Vector2.Zero;
            rect.sizeDelta = new Vector2(size.X > 0f ? 0f : 6f, size.Y > 0f ? 0f : 6f);
            edge.color = UiPalette.Gold;
            edge.raycastTarget = false;
        }

        var badge = UiKit.Panel("Check Badge", overlay.transform, UiKit.TopRight, new Vector2(-4f, 4f), new Vector2(40f, 40f), UiPalette.Gold);
        badge.cornerRadius = 20f;
        badge.raycastTarget = false;
        UiKit.Icon("Check", badge.transform, UiKit.Middle, Vector2.Zero, new Vector2(26f, 26f), "check", UiPalette.Solid);
        return overlay;
    }
}
