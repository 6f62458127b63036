using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Calls a mission operation by its name, as a button bound in the scene does. Used for the
/// hose and siren buttons, whose operations join the mission controller separately; a name the
/// controller does not have is logged as an error when the button is pressed.
/// </summary>
internal static class OnGame
{
    public const string Siren = "SirenBtn";
    public const string PickFireHose = "PickFireHoseBtn";

    public static void Call(GameManager game, string operation) => game.SendMessage(operation, SendMessageOptions.RequireReceiver);
}
