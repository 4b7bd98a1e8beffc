namespace Velkor.Ravenbolt.Net;

/// <summary>The platform word sent in login and registration records.</summary>
public static class Platforms
{
    public static string Current =>
        OperatingSystem.IsAndroid() ? "android" : OperatingSystem.IsIOS() ? "ios" : "web";
}
