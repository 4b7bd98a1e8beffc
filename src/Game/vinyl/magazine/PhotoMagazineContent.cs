using Engine;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// The cover page: the player's name, a quote the player may rewrite, and the picture of the page
/// as it stands on the screen.
/// </summary>
public class PhotoMagazineContent : Behaviour
{
    public const int QUOTES_COUNT = 3;

    public UILabel? input_label;
    public UILabel? cite_label;
    public UISprite? background;
    public Camera? mCamera;
    public PhotoMagazineCameraSize? cameraSizeController;

    /// <summary>The quote's locale key for a drawn number.</summary>
    public static string QuoteKey(int n) => "PHOTO_MAGAZINE_QUOT_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void UpdateCiteLabel()
    {
        if (cite_label is not null && input_label is not null)
        {
            cite_label.Text = input_label.Text;
        }
    }

    /// <summary>The page as last drawn on the screen, without the window around it; none when it is not on the screen.</summary>
    public Texture? TakeShot()
    {
        if (cameraSizeController is null || !cameraSizeController.UpdateSize())
        {
            return null;
        }

        var rect = cameraSizeController.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        if (w <= 0 || h <= 0)
        {
            return null;
        }

        var screen = Graphics.CaptureScreen();
        var page = new Image(w, h, ImageFormat.Rgba32);
        if (screen.Contains(x, y) && screen.Contains(x + w - 1, y + h - 1))
        {
            page.SetPixels32(0, 0, w, h, screen.GetPixels32(x, y, w, h));
        }

        return new Texture(page.ConvertTo(ImageFormat.Rgb24)) { Name = "magazine_page" };
    }

    protected override void Start()
    {
        if (mCamera is not null)
        {
            mCamera.Enabled = false;
            cameraSizeController ??= mCamera.GetComponent<PhotoMagazineCameraSize>();
        }

        if (SocialNetwork.Initialized && SocialNetwork.ViewerProfile is { } viewer
            && SceneObject.GetComponentsInChildren<UILabel>(true).FirstOrDefault(l => l.SceneObject.Name == "User Name") is { } name)
        {
            name.Text = viewer.first_name + "\n" + viewer.last_name + ":";
        }

        var text = LocaleManager.GetString(QuoteKey(Random.Shared.Next(1, QUOTES_COUNT)));
        if (input_label is not null)
        {
            input_label.Text = text;
            if (input_label.SceneObject.GetComponentInParent<UIInput>() is { } input)
            {
                input.SetValue(text, false);
            }
        }

        if (cite_label is not null)
        {
            cite_label.Text = text;
        }
    }
}
