using Hoseline.Engine.UI;

namespace Hoseline.Game.Menus;

/// <summary>One character of the character screen: its button and the button's two images, not chosen and chosen.</summary>
[Serializable]
public sealed class CharacterButtonData
{
    public Button button = null!;
    public string? normalSprite;
    public string? selectedSprite;
}
