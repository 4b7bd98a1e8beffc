/*
 * Names the languages a locale can map to, with Unknown as the default value, and the platforms.
 */
namespace Engine;

public enum SystemLanguage
{
    Unknown,
    English,
    Russian,
    Ukrainian,
    Belarusian,
    Kazakh,
    German,
    French,
    Spanish,
    Italian,
    Portuguese,
    Turkish,
    Polish,
    Chinese,
    Japanese,
    Korean,
}

public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
