/*
 * Loads the viewer's small photo into the cover's widget and hides the spinner when the load ends
 * or there is no photo to load.
 */
using Engine;
using Velkor.Social;
using Velkor.Utils;

/// <summary>The player's own small photo on the cover, with a spinner until it arrives.</summary>
public class PhotoMagazineUserAvatar : Behaviour
{
    public SceneObject? preloader;
    public UITexture? mUITexture;
    private Texture? mTexture;

    protected override void Start()
    {
        if (SocialNetwork.Initialized && SocialNetwork.ViewerProfile is { photo_small.Length: > 0 } viewer)
        {
            SimpleImageLoader.Load(viewer.photo_small, OnLoaded);
        }
        else
        {
            preloader?.SetActive(false);
        }
    }

    protected override void OnDestroy() => mTexture?.Dispose();

    private void OnLoaded(Texture texture)
    {
        // The callback can come after this object is gone, when nothing else would dispose the
        // texture.
        if (!IsAlive)
        {
            texture.Dispose();
            return;
        }

        preloader?.SetActive(false);
        if (texture.Name.Length == 0 || mUITexture is null)
        {
            texture.Dispose();
            return;
        }

        // Kept only once it is shown; from here OnDestroy disposes it.
        mTexture = texture;
        mUITexture.MainTexture = texture;
    }
}
