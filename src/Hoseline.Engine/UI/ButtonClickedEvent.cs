using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>What a button does when clicked or pressed.</summary>
public sealed class ButtonClickedEvent(Component owner) : UiEvent(owner, nameof(Button.onClick));
