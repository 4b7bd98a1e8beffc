using System.Collections;
using Engine;
using Velkor.Social;

namespace Velkor;

/// <summary>
/// The photo magazine: the cover page with the player's quote, and the button that publishes
/// the page with three photos of the car. Facebook takes no such post, so it has no button.
/// </summary>
public class PhotoMagazineWindow : Behaviour
{
    public const string PATH = "UI/_Panels/Magazine";

    public PhotoMagazineContent? content;
    public UIButton? m_PublishBtn;
    private bool mSharing;

    public static void Show()
    {
        PhotoMagazineTemplates.Register();
        UIDialogWindow.Show(PATH, true);
    }

    public static void Hide() => UIDialogWindow.TryHide<PhotoMagazineWindow>();

    /// <summary>The publish button.</summary>
    public void OnButtonShareClick()
    {
        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.PLATFORM_SOCIAL_API))
        {
            HideSelf();
            SocialAuthNeededWindow.Show();
            return;
        }

        // one post per press: the page is taken once, however often the button is hit
        if (mSharing)
        {
            return;
        }

        mSharing = true;
        if (m_PublishBtn is not null)
        {
            m_PublishBtn.IsEnabled = false;
        }

        VKCreatePhotoAlbumConfirmWindow.CheckNeedToCreateAlbum(SharePhoto);
    }

    public void SharePhoto()
    {
        if (IsAlive)
        {
            StartRoutine(ShareRoutine());
        }
    }

    protected override void Awake()
    {
        WindowButtons.Bind(m_PublishBtn, OnButtonShareClick);
        WindowButtons.Bind(SceneObject, "BtnClose", HideSelf);
        if (content?.input_label?.SceneObject.GetComponentInParent<UIInput>() is { } input)
        {
            input.OnChange.Add(() => content.UpdateCiteLabel());
        }

        m_PublishBtn?.SceneObject.SetActive(!SocialNetwork.NetworkType.Equals(SocialNetworkType.FACEBOOK));
    }

    // the page is read from the screen once the frame with it is drawn
    private IEnumerator ShareRoutine()
    {
        yield return WaitEndOfFrame.Instance;
        PhotoMagazineRoot.TakeShots(content?.TakeShot());
        HideSelf();
    }

    private void HideSelf() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();
}
