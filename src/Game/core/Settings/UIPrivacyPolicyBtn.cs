using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The login screen's privacy-policy button: the maker's privacy page in the browser.</summary>
public class UIPrivacyPolicyBtn : Behaviour
{
    public const string PAGE = "/privacy.html";

    public void OnClick() => Application.OpenUrl(ShellSettings.Current.MakerSiteUrl.TrimEnd('/') + PAGE);
}
