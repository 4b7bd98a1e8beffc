/*
 * Checks the device helpers in ZRTools and the name search on transforms. The aspect, language and
 * site cases pass plain values in and compare the result, with the platform's locale lookup handed
 * in as a delegate. The search test needs a HeadlessHost and builds a small tree of scene objects
 * under it.
 */
using Engine;
using zrtools;

namespace Game.Tests.Core;

public class DeviceHelpersTests
{
    /// <summary>
    /// The rows sit around the class borders: 1340/1000 = 1.34 still counts as 4:3 and 1280/800 =
    /// 1.6 is wide, while 1920/1080 = 1.78 is wide and 1940/1000 = 1.94 is ultra-wide. A height of
    /// zero has no ratio and must give Wide.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, ZRTools.ScreenAspects.Standard_4_3)]
    [InlineData(1340, 1000, ZRTools.ScreenAspects.Standard_4_3)]
    [InlineData(1280, 800, ZRTools.ScreenAspects.Wide)]
    [InlineData(1920, 1080, ZRTools.ScreenAspects.Wide)]
    [InlineData(1940, 1000, ZRTools.ScreenAspects.UltraWide)]
    [InlineData(2340, 1080, ZRTools.ScreenAspects.UltraWide)]
    [InlineData(800, 0, ZRTools.ScreenAspects.Wide)]
    public void The_aspect_class_follows_the_width_to_height_ratio(int width, int height, ZRTools.ScreenAspects expected) =>
        Assert.Equal(expected, ZRTools.AspectOf(width, height));

    /// <summary>
    /// The second value is what the platform lookup would answer. It matters in the Unknown row,
    /// where "kk" leads to Russian although the system language says nothing.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "Error", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Ukrainian, "Error", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Belarusian, "Error", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Unknown, "kk", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.German, "de", SystemLanguage.English)]
    [InlineData(SystemLanguage.English, "Error", SystemLanguage.English)]
    public void Russian_speaking_devices_get_russian_and_all_others_english(SystemLanguage system, string android, SystemLanguage expected)
    {
        // Set by the lookup itself, so the test sees whether it was called and not just which
        // language came out.
        var asked = false;
        Assert.Equal(expected, ZRTools.LanguageFor(system, () =>
        {
            asked = true;
            return android;
        }));

        // the platform locale is asked only when the system language did not decide
        Assert.Equal(system is not (SystemLanguage.Russian or SystemLanguage.Ukrainian or SystemLanguage.Belarusian), asked);
    }

    [Theory]
    [InlineData(1, "https://vk.com")]
    [InlineData(3, "https://ok.ru")]
    [InlineData(4, "https://www.facebook.com")]
    [InlineData(100, "https://www.facebook.com")]
    public void The_network_site_has_no_trailing_slash(int network, string expected)
    {
        Assert.Equal(expected, ZRTools.GetSocNetUrl(network));
        Assert.False(ZRTools.CheckIfAndroidPackageExists("com.vkontakte.android"));
        // The same "Error" text that the language rows above feed in as the lookup's answer.
        Assert.Equal("Error", ZRTools.GetAndroidDeviceLanguage());
    }

    [Fact]
    public void FindInChildren_goes_depth_first_and_skips_the_start()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Target");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        var deep = new SceneObject("Target");
        deep.Transform.SetParent(new SceneObject("A1") { }.Transform);
        // Hangs A1, reached as the parent of deep, under A. The tree is now root > A > A1 > deep,
        // with direct added next as root's second child.
        deep.Transform.Parent!.SetParent(a.Transform);
        var direct = new SceneObject("Target");
        direct.Transform.SetParent(root.Transform);

        // A is searched to its bottom before direct is looked at, so the match three levels down
        // wins over the one directly below root; a breadth-first search would return direct. The
        // last check starts at a childless "Target" and gets null, as the start itself is no
        // candidate.
        Assert.Same(deep.Transform, root.Transform.FindInChildren("Target"));
        Assert.Null(root.Transform.FindInChildren("Nope"));
        Assert.Null(deep.Transform.FindInChildren("Target"));
    }
}
