using Engine;
using Velkor.Social;
using Velkor.Utils;
using zrtools;

namespace Velkor.Ravenbolt;

public partial class SettingsWindow
{
    /// <summary>The language codes in the order of the list, with the keys of their names.</summary>
    public static readonly (string Code, string Key)[] Languages =
    [
        ("ru", "SETTINGS_WINDOW_LANGUAGE_RU"),
        ("en", "SETTINGS_WINDOW_LANGUAGE_EN"),
        ("de", "SETTINGS_WINDOW_LANGUAGE_DE"),
        ("fr", "SETTINGS_WINDOW_LANGUAGE_FR"),
        ("es", "SETTINGS_WINDOW_LANGUAGE_ES"),
        ("it", "SETTINGS_WINDOW_LANGUAGE_IT"),
    ];

    /// <summary>The key of the language's name; an unknown code is named as English.</summary>
    public static string LanguageKey(string? code) =>
        Languages.FirstOrDefault(l => l.Code == code).Key ?? "SETTINGS_WINDOW_LANGUAGE_EN";

    /// <summary>The code of a name as the list shows it; a name that is none of the others is English.</summary>
    public static string LanguageCode(string? name)
    {
        foreach (var (code, key) in Languages)
        {
            if (code != "en" && LocaleManager.GetString(key) == name)
            {
                return code;
            }
        }

        return "en";
    }

    public void OnLanguageSelected()
    {
        if (!mFullyShown || popupLanguages is null)
        {
            return;
        }

        var value = popupLanguages.Value;
        if (labelSelectedLanguage is not null)
        {
            labelSelectedLanguage.Text = value ?? string.Empty;
        }

        var code = LanguageCode(value);
        var previous = UILoginLocalization.localization;
        UILoginLocalization.localization = code;
        if (code == previous)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.LocaleSelect, [code]);
        Preferences.SetString("localization", code);
        Preferences.Save();
        SceneLoader.GoToLogin();
    }

    public void ShowRules() => Application.OpenUrl(LocaleManager.GetString("URL_RULES"));

    public void ShowFAQ() => Application.OpenUrl(LocaleManager.GetString("URL_FAQ"));

    public void ShowPolicy() => Application.OpenUrl(LocaleManager.GetString("URL_POLICY"));

    public void ShowGroup()
    {
        var id = SocialNetworkType.GetNetworkStringID(SocialNetwork.NetworkType.mValue);
        Application.OpenUrl(LocaleManager.GetString("URL_GROUP_" + (string.IsNullOrEmpty(id) ? "FB" : id)));
    }

    public void OpenBugGroup()
    {
        var tail = SocialNetwork.NetworkType.mValue switch
        {
            SocialNetworkType.VKONTAKTE => "/topic-" + ShellSettings.Current.VkBugTopicId,
            SocialNetworkType.ODNOKLASSNIKI => "/ravenbolt",
            _ => "/ravenbolt/",
        };
        Application.OpenUrl(ZRTools.GetSocNetUrl() + tail);
    }

    // a missing key reads as the key itself: the address
    public void ShowVKGames() => Application.OpenUrl(LocaleManager.GetString(ShellSettings.Current.VkGamesUrl));

    public void Logout()
    {
        SocialNetwork.Logout();
        SceneLoader.GoToLogin();
    }
}
