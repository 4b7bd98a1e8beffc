/*
 * Numbers three text traits from 0, so an unset value is Color.
 */
namespace Velkor.Utils;

public enum TextParameter
{
    Color = 0,
    Size = 1,
    Style = 2,
}
