using System.Globalization;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Menus;

/// <summary>
/// What the country and character screens do alike: a list of buttons whose index is the choice,
/// a confirming button that refuses while nothing is chosen, and a confirmation that saves the
/// index under the screen's key and flushes the store at once.
/// </summary>
internal static class ChoiceScreen
{
    public const int NoChoice = -1;

    /// <summary>Each button chooses its own index; the confirming button confirms.</summary>
    public static void Wire(IReadOnlyList<Button> choices, Action<int> choose, Button next, Action confirm)
    {
        for (var i = 0; i < choices.Count; i++)
        {
            var index = i;
            choices[i].onClick.AddListener(() => choose(index));
        }

        next.onClick.AddListener(confirm);
    }

    /// <summary>Logs the tapped choice and clears a refusal left on the screen.</summary>
    public static void Chosen(string logFormat, Text refusalLabel)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, logFormat, ProfileLog.Hidden));
        refusalLabel.text = string.Empty;
    }

    /// <summary>
    /// Refuses, in the log and on the screen, while <paramref name="index"/> is no choice;
    /// otherwise saves it under <paramref name="key"/>, flushes the store and logs it. True when saved.
    /// </summary>
    public static bool Confirm(int index, string key, string refusal, string savedFormat, Text refusalLabel)
    {
        if (index == NoChoice)
        {
            Log.Error(refusal);
            refusalLabel.text = refusal;
            return false;
        }

        Prefs.SetInt(key, index);
        Prefs.Save();
        Log.Info(string.Format(CultureInfo.InvariantCulture, savedFormat, ProfileLog.Hidden));
        return true;
    }
}
