/*
 * Builds a prompt window from an SdkPrompt and reports the player's choice as a button index, or
 * -1 for the close control. Ask opens the overlay, sizes the window by which optional texts are
 * present, then places everything relative to the window's centre. All controls share one answer
 * delegate from SdkOverlay.AnswerOnce, which closes the screen and clears Root before the caller's
 * callback runs, so that callback may open another prompt.
 */
using System.Numerics;
using Engine;
using Sdk.Common;

namespace Sdk.Dialogs;

/// <summary>
/// The dialog a simulated platform asks the player with for play on one machine: the store's
/// purchase confirmation, a network's invitation or share. The last button is the confirming one.
/// </summary>
public sealed class SdkPromptDialog : ISdkPrompt
{
    private const int Width = 540;

    /// <summary>The open dialog's root, or none.</summary>
    public UIRoot? Root { get; private set; }

    public void Ask(SdkPrompt prompt, Action<int> answered)
    {
        // Both checks come before Open, so a bad call throws without leaving a veil over the game.
        ArgumentNullException.ThrowIfNull(prompt);
        ArgumentNullException.ThrowIfNull(answered);
        var root = SdkOverlay.Open("Prompt " + prompt.Service);
        Root = root;
        // Root is cleared only if it still points at this screen; a later Ask may have replaced
        // it, and its Root must stay.
        var answer = SdkOverlay.AnswerOnce(root, () => Root = ReferenceEquals(Root, root) ? null : Root, answered);

        // Optional parts add their own room: with highlight and footnote 290 + 70 = 360, with
        // neither 220 + 20 = 240.
        var height = (prompt.Highlight.Length > 0 ? 290 : 220) + (prompt.Footnote.Length > 0 ? 70 : 20);
        var window = SdkOverlay.Window(root.SceneObject, "Prompt Window", Width, height).SceneObject;
        float top = height / 2f, left = -Width / 2f;
        SdkOverlay.Chip(window, prompt.Service, Accent(prompt.Service), new Vector3(left + 28f, top - 36f, 0f));
        SdkOverlay.CloseButton(window, new Vector3(-left - 40f, top - 36f, 0f), () => answer(-1));
        var title = SdkOverlay.Text(window, prompt.Title, 26, UISkin.Text, new Vector3(left + 28f, top - 82f, 0f), UIPivot.Left, UISkin.BoldFont);
        title.Overflow = UILabelOverflow.ShrinkContent;
        title.SetDimensions(Width - 56, 34);
        title.Alignment = UILabelAlignment.Left;
        var text = SdkOverlay.Text(window, prompt.Text, UISkin.BodySize, UISkin.TextDim, new Vector3(left + 28f, top - 106f, 0f), UIPivot.TopLeft);
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.Alignment = UILabelAlignment.Left;
        text.SetDimensions(Width - 56, 52);
        if (prompt.Highlight.Length > 0)
        {
            var line = UIFactory.AddSprite(window, UISkin.Atlas, UISkin.PanelRaisedSprite, Width - 56, 64, 22);
            line.Transform.LocalPosition = new Vector3(0f, top - 200f, 0f);
            var big = SdkOverlay.Text(line.SceneObject, prompt.Highlight, prompt.Highlight.Length > 18 ? UISkin.HeadSize : 34, Accent(prompt.Service), Vector3.Zero, UIPivot.Center, UISkin.BoldFont);
            big.Overflow = UILabelOverflow.ShrinkContent;
            big.SetDimensions(Width - 80, 44);
        }

        var bottom = -top;
        if (prompt.Footnote.Length > 0)
        {
            SdkOverlay.Text(window, prompt.Footnote, UISkin.SmallSize, UISkin.Disabled, new Vector3(left + 28f, bottom + 96f, 0f), UIPivot.Left);
        }

        // Buttons are laid from right to left, x being the right edge of the next one. It starts
        // at 270 - 28 = 242, so the confirming button is centred at 167; x then drops by 162 to 80
        // and the next button is centred at 15.
        var x = -left - 28f;
        for (var i = prompt.Buttons.Count - 1; i >= 0; i--)
        {
            var confirm = i == prompt.Buttons.Count - 1;
            var width = confirm ? 150 : 130;
            // A for loop's variable is shared by all closures made in it. Without this copy every
            // button would answer -1, the value of i after the loop.
            var choice = i;
            SdkOverlay.Button(window, "Button " + prompt.Buttons[i], prompt.Buttons[i], new Vector3(x - (width / 2f), bottom + 44f, 0f), width,
                confirm ? UIButtonStyle.Accent : UIButtonStyle.Outline, () => answer(choice));
            x -= width + 12f;
        }
    }

    /// <summary>
    /// Matches the service's display name, not the network key that NetworkLook takes; other
    /// services get the UI accent.
    /// </summary>
    private static Color Accent(string service) =>
        service switch
        {
            "Facebook" => NetworkLook.Colour(Social.SocialTestAccounts.FB),
            "Odnoklassniki" => NetworkLook.Colour(Social.SocialTestAccounts.OD),
            "VK" => NetworkLook.Colour(Social.SocialTestAccounts.VK),
            _ => UISkin.Accent,
        };
}
