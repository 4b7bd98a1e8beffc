using Engine;

namespace App.Tests;

/// <summary>The gallery by name, headless: needs no display, so it stays out of the window collection.</summary>
public sealed class UiGalleryRunTests
{
    [Fact]
    public void The_app_opens_the_gallery_by_name()
    {
        var data = Path.Combine(Path.GetTempPath(), "gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = AppProcess.Run(new Dictionary<string, string?>(), "--headless", "--scene", UiGallery.SceneName, "--frames", "3", "--data-dir", data);
            Assert.True(code == 0, output);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }
}
