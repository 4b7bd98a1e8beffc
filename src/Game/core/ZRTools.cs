using Engine;

namespace zrtools;

/// <summary>Device helpers: screen aspect class, system language, the signed-in network's site.</summary>
public static class ZRTools
{
    public enum ScreenAspects
    {
        Standard_4_3 = 0,
        Wide = 1,
        UltraWide = 2,
    }

    public static float a4__3 { get => State.a4__3; set => State.a4__3 = value; }
    public static float a19_5__10 { get => State.a19_5__10; set => State.a19_5__10 = value; }
    public static float a18__9 { get => State.a18__9; set => State.a18__9 = value; }
    public static float a18_5__9 { get => State.a18_5__9; set => State.a18_5__9 = value; }
    public static float a18_7__9 { get => State.a18_7__9; set => State.a18_7__9 = value; }
    public static float a19__9 { get => State.a19__9; set => State.a19__9 = value; }
    public static float a19_3__9 { get => State.a19_3__9; set => State.a19_3__9 = value; }
    public static float a19_5__9 { get => State.a19_5__9; set => State.a19_5__9 = value; }

    /// <summary>Site addresses by network (settings), without a trailing "/".</summary>
    public static string VkWebUrl { get; } = "https://vk.com";

    public static string VkAppUrl { get; } = "vk://vk.com";

    public static string OkWebUrl { get; } = "https://ok.ru";

    public static string FbWebUrl { get; } = "https://www.facebook.com";

    public static ScreenAspects GetScreenAspect => AspectOf(Screen.Width, Screen.Height);

    public static ScreenAspects AspectOf(int width, int height)
    {
        if (height <= 0)
        {
            // no screen yet: the ordinary wide layout
            return ScreenAspects.Wide;
        }

        var ratio = (float)width / height;
        if (ratio <= a4__3)
        {
            return ScreenAspects.Standard_4_3;
        }

        return ratio < a19_5__10 ? ScreenAspects.Wide : ScreenAspects.UltraWide;
    }

    public static SystemLanguage GetSystemLanguage() => LanguageFor(Engine.Application.SystemLanguage, GetAndroidDeviceLanguage);

    public static SystemLanguage LanguageFor(SystemLanguage system, Func<string> androidLanguage)
    {
        ArgumentNullException.ThrowIfNull(androidLanguage);
        if (system is SystemLanguage.Belarusian or SystemLanguage.Russian or SystemLanguage.Ukrainian)
        {
            return SystemLanguage.Russian;
        }

        return androidLanguage() == "kk" ? SystemLanguage.Russian : SystemLanguage.English;
    }

    /// <summary>Only an Android device has a platform locale to ask; elsewhere the answer is "Error".</summary>
    public static string GetAndroidDeviceLanguage() => "Error";

    public static bool CheckIfAndroidPackageExists(string packageName) => false;

    /// <summary>The site of the network the player is signed in with.</summary>
    public static string GetSocNetUrl() => GetSocNetUrl(Velkor.Social.SocialNetwork.NetworkType.mValue);

    /// <param name="networkType">The signed-in network's id: VK 1, Odnoklassniki 3, anything else Facebook.</param>
    public static string GetSocNetUrl(int networkType) =>
        networkType switch
        {
            1 => CheckIfAndroidPackageExists("com.vkontakte.android") ? VkAppUrl : VkWebUrl,
            3 => OkWebUrl,
            _ => FbWebUrl,
        };

    private static Values State => GameState.Current.ZRTools;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public float a4__3 = 1.34f;
        public float a19_5__10 = 1.94f;
        public float a18__9 = 1.99f;
        public float a18_5__9 = 2.04f;
        public float a18_7__9 = 2.06f;
        public float a19__9 = 2.1f;
        public float a19_3__9 = 2.13f;
        public float a19_5__9 = 2.15f;
    }
}
