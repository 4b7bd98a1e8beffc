namespace Sdk.Social;

/// <summary>The sign-in SDKs of the three networks; tests swap them.</summary>
public static class SocialServices
{
    public static ISocialLoginSdk VK { get; set; } = new SimulatedSocialLogin("VK", new SocialSdkProfile("1001", "Ivan", "Petrov", Gender: 1));

    public static ISocialLoginSdk OK { get; set; } = new SimulatedSocialLogin("OD", new SocialSdkProfile("2002", "Olga", "Smirnova", Gender: 2));

    public static ISocialLoginSdk FB { get; set; } = new SimulatedSocialLogin("FB", new SocialSdkProfile("3003", "Jack", "Miller", Gender: 1));

    public static void Reset()
    {
        VK = new SimulatedSocialLogin("VK", new SocialSdkProfile("1001", "Ivan", "Petrov", Gender: 1));
        OK = new SimulatedSocialLogin("OD", new SocialSdkProfile("2002", "Olga", "Smirnova", Gender: 2));
        FB = new SimulatedSocialLogin("FB", new SocialSdkProfile("3003", "Jack", "Miller", Gender: 1));
    }
}
