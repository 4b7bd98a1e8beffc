using System.Numerics;
using Engine;
using Sdk.Ads;

namespace Sdk.Dialogs;

/// <summary>
/// The simulated ad for play on one machine: a full-screen picture with a countdown, a progress
/// bar, a call to action and a close control. A rewarded video counts as watched only when the
/// player closes it after the countdown; an interstitial can be skipped after a moment.
/// </summary>
public sealed class AdOverlay : IAdViewer
{
    private bool paused;
    private Texture? art;

    /// <summary>The ad on screen, or none.</summary>
    public AdOverlayPlayer? Current { get; private set; }

    public void Play(AdPlayback playback, Action<AdViewResult> done)
    {
        ArgumentNullException.ThrowIfNull(playback);
        ArgumentNullException.ThrowIfNull(done);
        var root = SdkOverlay.Open("Ad " + playback.PlacementName, veil: false);
        var go = UIFactory.AddPanel(root.SceneObject, "Ad Panel", 1).SceneObject;
        var back = UIFactory.AddRect(go, "Black", 4000, 4000, Color.Hex("05060A"), 0);
        back.SceneObject.AddComponent<BoxCollider>();
        var picture = UIFactory.AddChild(go, "Art").AddComponent<UITexture>();
        // drawn once per viewer: a frame's worth of work the player should not feel at every ad
        picture.MainTexture = art ??= AdArt.Draw();
        picture.SetDimensions(1280, 720);
        picture.Depth = 1;
        var shade = UIFactory.AddRect(go, "Shade", 4000, 190, new Color(0f, 0f, 0f, 0.45f), 2);
        shade.Pivot = UIPivot.Bottom;
        shade.Transform.LocalPosition = new Vector3(0f, -360f, 0f);

        SdkOverlay.Chip(go, "Ad  ·  sponsored", UISkin.Accent, new Vector3(-610f, 322f, 0f));
        var headline = SdkOverlay.Text(go, "NIGHT CIRCUIT", 64, Color.White, new Vector3(0f, 262f, 0f), UIPivot.Center, UISkin.BoldFont);
        headline.Effect = UILabelEffect.Shadow;
        headline.EffectColor = new Color(0.3f, 0.05f, 0.1f, 0.8f);
        headline.EffectDistance = new Vector2(3f, -3f);
        SdkOverlay.Text(go, "The street racing league opens a new season tonight", 22, Color.Hex("FFD9B8"), new Vector3(0f, 210f, 0f), UIPivot.Center);

        var player = go.AddComponent<AdOverlayPlayer>();
        var cta = SdkOverlay.Button(go, "Learn More", "Learn more", new Vector3(0f, -250f, 0f), 240, UIButtonStyle.Accent, player.OnCallToActionClick);
        player.CallToAction = cta.SceneObject.GetComponentInChildren<UILabel>();
        var bar = UIFactory.AddProgressBar(go, "Progress", 1200, 8, UISkin.Accent, 10);
        bar.Transform.LocalPosition = new Vector3(-600f, -330f, 0f);
        var pill = UIFactory.AddSprite(go, UISkin.Atlas, UISkin.PanelRaisedSprite, 200, 40, 10);
        pill.Alpha = 0.92f;
        pill.Transform.LocalPosition = new Vector3(460f, 322f, 0f);
        player.Status = SdkOverlay.Text(pill.SceneObject, string.Empty, UISkin.BodySize, UISkin.Text, Vector3.Zero, UIPivot.Center, UISkin.BoldFont, 12);
        player.Bar = bar;
        player.Close = SdkOverlay.CloseButton(go, new Vector3(600f, 322f, 0f), player.OnCloseClick);
        player.CloseIcon = Enumerable.Range(0, player.Close.Transform.ChildCount)
            .Select(i => player.Close.Transform.GetChild(i).SceneObject.GetComponent<UISprite>()).OfType<UISprite>().FirstOrDefault();
        player.Paused = paused;
        Current = player;
        player.Begin(playback, result =>
        {
            if (ReferenceEquals(Current, player))
            {
                Current = null;
            }

            done(result);
        });
    }

    public void SetPaused(bool isPaused)
    {
        paused = isPaused;
        if (Current is { IsAlive: true } p)
        {
            p.Paused = isPaused;
        }
    }
}
