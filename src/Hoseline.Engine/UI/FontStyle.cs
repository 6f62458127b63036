/*
 * A choice of two font styles, where an unset value is Normal, the zero member.
 */
namespace Hoseline.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
