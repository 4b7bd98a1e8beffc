namespace Sdk.Social;

/// <summary>Who chooses the account a simulated network signs in: the player in a dialog, or a test.</summary>
public interface ISocialAccountPicker
{
    /// <summary><paramref name="done"/> gets the chosen account, or none when the player cancelled or denied access.</summary>
    void Pick(string network, IReadOnlyList<SocialTestAccount> accounts, Action<SocialTestAccount?> done);
}
