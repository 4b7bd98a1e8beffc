/*
 * Plays a simulated ad by adding up unscaled frame time and redrawing the countdown, bar and close
 * control from that one number. Begin has to come first: until it stores the playback, Update,
 * Refresh and the close click do nothing. Update moves the clock and calls Refresh; reaching the
 * end only changes what is shown. The result goes out when a close click passes the check in
 * OnCloseClick.
 */
using System.Globalization;
using Engine;
using Sdk.Ads;

namespace Sdk.Dialogs;

/// <summary>Runs one simulated ad on screen: its clock (stopped while paused), the countdown, the progress bar and the close control.</summary>
public sealed class AdOverlayPlayer : Behaviour
{
    /// <summary>An interstitial can be skipped after this long.</summary>
    public const float SkipAfterSeconds = 2f;

    /// <summary>
    /// Set by Begin and cleared by the first accepted close, so the result is delivered once per
    /// Begin.
    /// </summary>
    private Action<AdViewResult>? done;
    private bool clicked;

    public AdPlayback? Playback { get; private set; }

    public float Elapsed { get; private set; }

    public bool Paused { get; set; }

    public bool Finished => Playback is not null && Elapsed >= Playback.DurationSeconds;

    internal UILabel? Status { get; set; }

    internal UIProgressBar? Bar { get; set; }

    internal UIButton? Close { get; set; }

    internal UISprite? CloseIcon { get; set; }

    internal UILabel? CallToAction { get; set; }

    internal void Begin(AdPlayback playback, Action<AdViewResult> onDone)
    {
        Playback = playback;
        done = onDone;
        Refresh();
    }

    public void OnCloseClick()
    {
        // A rewarded ad may be closed at any moment, and its result then carries Finished as
        // false. An interstitial waits for the shorter of the skip time and its duration: a 1 s ad
        // can be closed at 1 s.
        if (done is not { } d || Playback is null || (Playback.Kind == AdKind.Interstitial && Elapsed < Math.Min(SkipAfterSeconds, Playback.DurationSeconds)))
        {
            return;
        }

        // Cleared before the callback runs, so a second click or a call back into this method
        // returns early.
        done = null;
        EngineObject.Destroy(UIRoot.Find(Transform)?.SceneObject ?? SceneObject);
        d(new AdViewResult(Finished, clicked));
    }

    public void OnCallToActionClick()
    {
        clicked = true;
        if (CallToAction is not null)
        {
            CallToAction.Text = "See you on the track";
        }
    }

    protected override void Update()
    {
        if (Playback is null || Paused || Finished)
        {
            return;
        }

        // Capped so that Elapsed lands exactly on the duration and the last Refresh draws the
        // finished state; after that Update returns early.
        Elapsed = Math.Min((float)Playback.DurationSeconds, Elapsed + Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        if (Playback is null)
        {
            return;
        }

        var duration = (float)Playback.DurationSeconds;
        // Rounded up, so 4.2 s left reads 5, and 0 appears only at the end.
        var left = Math.Max(0, (int)MathF.Ceiling(duration - Elapsed)).ToString(CultureInfo.InvariantCulture);
        if (Bar is not null)
        {
            // A duration of zero shows a full bar instead of dividing by zero.
            Bar.Value = duration <= 0 ? 1f : Elapsed / duration;
        }

        if (Status is not null)
        {
            var skipIn = Math.Max(0, (int)MathF.Ceiling(Math.Min(SkipAfterSeconds, duration) - Elapsed));
            (Status.Text, Status.Color) = Playback.Kind == AdKind.Rewarded
                ? Finished ? ("Reward earned", UISkin.SoftCurrency) : ("Reward in " + left + " s", UISkin.Text)
                : skipIn > 0 ? ("Skip in " + skipIn.ToString(CultureInfo.InvariantCulture) + " s", UISkin.TextDim) : ("Skip ad", UISkin.Text);
        }

        if (Close is not null)
        {
            Close.SceneObject.SetActive(Playback.Kind == AdKind.Rewarded || Elapsed >= Math.Min(SkipAfterSeconds, duration));
            Close.DefaultColor = Finished ? UISkin.Accent : UISkin.PanelRaised;
            if (CloseIcon is not null)
            {
                CloseIcon.Color = Finished ? Color.White : UISkin.TextDim;
            }
        }
    }
}
