/*
 * Tests two pure text helpers: Translit.Transliterate, which turns Russian letters into Latin
 * ones, and SetFormating, which turns a "name:value;name:value" string into rich text tags.
 */
using Velkor.Utils;

namespace Game.Tests.Core;

/// <summary>
/// A capital that becomes several Latin letters is written all in capitals at the end of the text
/// or before another capital, and otherwise only its first letter is: Ж gives ZH, ЖЖ gives ZHZH, Ж1
/// gives Zh1.
/// </summary>
public class TextFormattingTests
{
    [Theory]
    [InlineData("Щука", "Shchuka")]
    [InlineData("ЩУКА", "SHCHUKA")]
    [InlineData("Жук Ёлка", "Zhuk Elka")]
    [InlineData("Ж", "ZH")]
    [InlineData("Ж1", "Zh1")]
    [InlineData("ЖЖ", "ZHZH")]
    [InlineData("Юля Ян", "Yulya Yan")]
    [InlineData("объём", "ob'em")]
    [InlineData("ОБЪЁМ", "OB'EM")]
    [InlineData("Игорь", "Igor")]
    [InlineData("Хабаровск", "Khabarovsk")]
    [InlineData("Цой Чайка Шар", "Tsoy Chayka Shar")]
    [InlineData("Vasya 2000!", "Vasya 2000!")]
    [InlineData("Петя_Pro", "Petya_Pro")]
    [InlineData("", "")]
    public void Transliterate_follows_the_table_and_the_capital_rule(string text, string expected) =>
        Assert.Equal(expected, Translit.Transliterate(text));

    [Fact]
    public void Transliterate_of_nothing_is_empty() => Assert.Equal(string.Empty, Translit.Transliterate(null));

    /// <summary>
    /// The Replace turns the tail of the expected text into shch'yeyuya: ъ gives an apostrophe, ы
    /// gives y and ь gives nothing.
    /// </summary>
    [Theory]
    [InlineData("абвгдеёжзийклмнопрстуфхцчшщъыьэюя", "abvgdeezhziyklmnoprstufkhtschshshch'y'eyuya")]
    public void Every_small_letter_has_its_latin_text(string text, string expected) =>
        Assert.Equal(expected.Replace("y'e", "ye", StringComparison.Ordinal), Translit.Transliterate(text));

    /// <summary>
    /// The tag order is fixed and does not follow the format string: colour is innermost, then
    /// size, then the styles in their listed order, so "b,i" puts i outside b. A repeated name
    /// takes its last value, and unknown names or parts without a colon are ignored.
    /// </summary>
    [Theory]
    [InlineData("x", "color:red;style:b", "<b><color=red>x</color></b>")]
    [InlineData("x", "color:green;style:b;", "<b><color=green>x</color></b>")]
    [InlineData("x", "color:blue", "<color=blue>x</color>")]
    [InlineData("x", "style:b,i", "<i><b>x</b></i>")]
    [InlineData("x", "size:20;color:red", "<size=20><color=red>x</color></size>")]
    [InlineData("x", "COLOR:yellow;weight:3", "<color=yellow>x</color>")]
    [InlineData("x", "", "x")]
    [InlineData("x", "color", "x")]
    [InlineData("x", "color:red;color:blue", "<color=blue>x</color>")]
    public void SetFormating_wraps_colour_then_size_then_styles(string text, string format, string expected) =>
        Assert.Equal(expected, text.SetFormating(format));
}
