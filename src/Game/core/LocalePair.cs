/*
 * Pairs one text with its language, as a serializable entry.
 */
using Engine;

[Serializable]
public class LocalePair
{
    public SystemLanguage locale;
    public string text = string.Empty;
}
