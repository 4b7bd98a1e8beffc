namespace Sdk.Social;

/// <summary>The sign-in SDKs of the three networks, as the running host's game has them.</summary>
public static class SocialServices
{
    public static ISocialLoginSdk VK => SdkServices.Current.VK;

    public static ISocialLoginSdk OK => SdkServices.Current.OK;

    public static ISocialLoginSdk FB => SdkServices.Current.FB;
}
