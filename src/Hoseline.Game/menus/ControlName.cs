using System.Text;

namespace Hoseline.Game.Menus;

/// <summary>How the settings name a key or a pad button: its words spaced ("Left Shift", "Page Up", "Right Shoulder"), a number key as its digit.</summary>
public static class ControlName
{
    private const string NumberKey = "Alpha";

    public static string Of<T>(T control)
        where T : struct, Enum
    {
        var name = control.ToString();
        if (name.StartsWith(NumberKey, StringComparison.Ordinal) && name.Length > NumberKey.Length)
        {
            return name[NumberKey.Length..];
        }

        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                words.Append(' ');
            }

            words.Append(name[i]);
        }

        return words.ToString();
    }
}
