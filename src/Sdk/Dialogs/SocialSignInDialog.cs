/*
 * Shows a simulated network's test accounts as clickable rows and hands the picked one, or null on
 * cancel, to the caller. Pick closes any dialog still open, orders and trims the accounts, sizes
 * the window to the row count and calls Row for each. Rows, the close control and the Cancel
 * button share one AnswerOnce delegate, so the first click decides, and the screen is gone before
 * the callback runs. The instance keeps only the open root and a disc texture reused between
 * dialogs.
 */
using System.Numerics;
using Engine;
using Sdk.Social;

namespace Sdk.Dialogs;

/// <summary>
/// The sign-in screen of a simulated network for play on one machine: the player picks one of
/// its test accounts (those who have the game first) or cancels.
/// </summary>
public sealed class SocialSignInDialog : ISocialAccountPicker
{
    /// <summary>
    /// Accounts beyond this count are not shown; the window grows with the rows and does not
    /// scroll.
    /// </summary>
    public const int MaxRows = 6;
    private const int Width = 600;
    private const int RowHeight = 58;

    /// <summary>
    /// Made on the first Pick and then shared by the badge and all avatars, which differ only in
    /// tint.
    /// </summary>
    private Texture? disc;

    /// <summary>The open dialog's root, or none.</summary>
    public UIRoot? Root { get; private set; }

    public void Pick(string network, IReadOnlyList<SocialTestAccount> accounts, Action<SocialTestAccount?> done)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        ArgumentNullException.ThrowIfNull(done);
        // Removes a dialog left open by an earlier Pick. Its callback is not called, since closing
        // the root does not go through its answer delegate.
        SdkOverlay.Close(Root);
        // Players of the game come first, each group keeping its given order. The cut comes after
        // the ordering, so new players are the first to be dropped.
        var shown = accounts.Where(a => a.PlaysGame).Concat(accounts.Where(a => !a.PlaysGame)).Take(MaxRows).ToArray();
        // Each row takes 58 plus a gap of 6, so six rows give 200 + 6 * 64 = 584. The 200 holds
        // the header and footer; an empty list still leaves a window that can be cancelled.
        var height = 200 + (shown.Length * (RowHeight + 6));
        var root = SdkOverlay.Open("Sign-in " + network);
        Root = root;
        // The identity check keeps this screen's closing from clearing a Root that already belongs
        // to a newer one.
        var answer = SdkOverlay.AnswerOnce(root, () => Root = ReferenceEquals(Root, root) ? null : Root, done);

        var window = SdkOverlay.Window(root.SceneObject, "Sign-in Window", Width, height).SceneObject;
        var top = height / 2f;
        var left = -Width / 2f;
        var disc = this.disc ??= SdkOverlay.Disc();
        var badge = UIFactory.AddChild(window, "Badge").AddComponent<UITexture>();
        badge.MainTexture = disc;
        badge.SetDimensions(52, 52);
        badge.Depth = 22;
        badge.Color = NetworkLook.Colour(network);
        badge.Transform.LocalPosition = new Vector3(left + 52f, top - 52f, 0f);
        SdkOverlay.Text(badge.SceneObject, NetworkLook.Badge(network), 20, Color.White, Vector3.Zero, UIPivot.Center, UISkin.BoldFont);
        SdkOverlay.Text(window, "Sign in with " + NetworkLook.Name(network), 26, UISkin.Text, new Vector3(left + 92f, top - 40f, 0f), UIPivot.Left, UISkin.BoldFont);
        SdkOverlay.Text(window, "Choose a test account to play with", UISkin.SmallSize, UISkin.TextDim, new Vector3(left + 92f, top - 68f, 0f), UIPivot.Left);
        SdkOverlay.CloseButton(window, new Vector3(-left - 40f, top - 40f, 0f), () => answer(null));
        var rule = UIFactory.AddRect(window, "Rule", Width - 48, 1, UISkin.Line, 22);
        rule.Transform.LocalPosition = new Vector3(0f, top - 96f, 0f);

        for (var i = 0; i < shown.Length; i++)
        {
            // Declared inside the loop so that each row's click handler captures its own account.
            var account = shown[i];
            // The offset is the row's centre: the first row spans 109 to 167 below the top, just
            // under the rule at 96. The step must match the one used for the height.
            Row(window, account, disc, new Vector3(0f, top - 138f - (i * (RowHeight + 6)), 0f), () => answer(account));
        }

        var bottom = -top;
        SdkOverlay.Text(window, "Simulated " + NetworkLook.Name(network) + ": no real account is used", UISkin.SmallSize, UISkin.Disabled, new Vector3(left + 28f, bottom + 44f, 0f), UIPivot.Left);
        SdkOverlay.Button(window, "Cancel", "Cancel", new Vector3(-left - 100f, bottom + 44f, 0f), 150, UIButtonStyle.Outline, () => answer(null));
    }

    private static void Row(SceneObject window, SocialTestAccount a, Texture disc, Vector3 at, Action pick)
    {
        var row = UIFactory.AddButton(window, "Account " + a.Id, string.Empty, Width - 48, RowHeight, UIButtonStyle.Plain, 22);
        row.Transform.LocalPosition = at;
        row.HoverColor = UISkin.Line;
        row.PressedColor = UISkin.Accent;
        row.OnClickList.Add(pick);
        var go = row.SceneObject;
        // Left edge of the row measured from its centre, -276 here; -x0 is the right edge, from
        // which the tag, dot and arrow are placed.
        var x0 = -(Width - 48) / 2f;
        var avatar = UIFactory.AddChild(go, "Avatar").AddComponent<UITexture>();
        avatar.MainTexture = disc;
        avatar.SetDimensions(40, 40);
        avatar.Depth = 24;
        avatar.Color = NetworkLook.Avatar(a.Id);
        avatar.Transform.LocalPosition = new Vector3(x0 + 34f, 0f, 0f);
        // The first name needs at least one character, because [..1] throws on an empty string; an
        // empty last name adds nothing.
        var initials = a.FirstName[..1] + a.LastName[..Math.Min(1, a.LastName.Length)];
        SdkOverlay.Text(avatar.SceneObject, initials, 16, Color.White, Vector3.Zero, UIPivot.Center, UISkin.BoldFont, 25);
        SdkOverlay.Text(go, a.Name, UISkin.BodySize, UISkin.Text, new Vector3(x0 + 66f, 10f, 0f), UIPivot.Left, UISkin.BoldFont);
        var place = a.City.Length > 0 ? "id " + a.Id + "  ·  " + a.City : "id " + a.Id;
        SdkOverlay.Text(go, place, UISkin.SmallSize, UISkin.TextDim, new Vector3(x0 + 66f, -12f, 0f), UIPivot.Left);
        var tag = a.PlaysGame ? "plays" : "new player";
        // Anchored on its right side, so "plays" and "new player" both end at the same distance
        // from the online dot.
        var tagLabel = SdkOverlay.Text(go, tag, UISkin.SmallSize, a.PlaysGame ? UISkin.SoftCurrency : UISkin.Warning, new Vector3(-x0 - 96f, 0f, 0f), UIPivot.Right, UISkin.BoldFont);
        tagLabel.Alpha = 0.9f;
        var dot = UIFactory.AddSprite(go, UISkin.Atlas, UISkin.RadioDot, 20, 20, 24);
        dot.Color = a.Online ? UISkin.SoftCurrency : UISkin.Disabled;
        dot.Transform.LocalPosition = new Vector3(-x0 - 72f, 0f, 0f);
        SdkOverlay.Text(go, a.Online ? "online" : "offline", 12, UISkin.TextDim, new Vector3(-x0 - 60f, 0f, 0f), UIPivot.Left);
        UIFactory.AddIcon(go, UISkin.ArrowRight, 18, UISkin.TextDim, 24).Transform.LocalPosition = new Vector3(-x0 - 14f, 0f, 0f);
    }
}
