/*
 * Builds the starter pack's two pieces of interface in code. Register hands the window's builder
 * to the template registry under the path that StarterPackWindow.Show opens, while BuildButton
 * creates the garage button at once under the given parent. Both leave the changing texts empty
 * and store the labels in StarterPackButton and StarterPackWindow, which fill them at run time.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>The starter pack's garage button and its offer window.</summary>
public static class OfferTemplates
{
    public static void Register() => Templates.Register(StarterPackWindow.TEMPLATE_PATH, Window);

    /// <summary>The button on the left of the garage, below its own buttons, hidden until the server offers the pack.</summary>
    public static void BuildButton(SceneObject parent)
    {
        var corner = UIFactory.AddChild(parent, "StarterPackCorner");
        corner.AddComponent<UIAnchor>().Side = UIPivot.TopLeft;
        var panel = Template("StarterPack", AnchorType.TopLeft, 21);
        panel.Transform.Parent!.SetParent(corner.Transform, false);
        // The component sits on the panel and switches only the button below it, so hiding the
        // button leaves the component's own object active.
        var offer = panel.AddComponent<StarterPackButton>();
        var button = Button(panel, "ButtonStarterPack", string.Empty, 180, 64, 104, -330, UIButtonStyle.Accent, 2);
        UIFactory.AddIcon(button.SceneObject, UISkin.Glow, 90, UISkin.Warning.WithAlpha(0.5f), 1).Transform.LocalPosition = new Vector3(-62f, 0f, 0f);
        Icon(button.SceneObject, UISkin.IconStar, 36, Color.White, -62, 0, 4);
        WindowLook.Localised(Label(button.SceneObject, "Label", "Offer", UISkin.BodySize, Color.White, -34, 12, 4, bold: true), "STARTER_PACK_BUTTON");
        offer.txtTimer = Label(button.SceneObject, "Timer", string.Empty, UISkin.SmallSize, Color.White, -34, -12, 4);
        button.OnClickList.Add(offer.ShowStarterPackWindow);
        // StarterPackButton shows and hides the button through this field and skips a null one, so
        // without it the offer would never appear.
        offer.button = button.SceneObject;
        button.SceneObject.SetActive(false);
    }

    private static SceneObject Window()
    {
        // The window component goes on the root, which is returned as the template; the widgets go
        // on the inner panel.
        var (root, _, panel) = CongratsTemplates.Dialog("StarterPackWindow", 600, 420);
        var window = root.AddComponent<StarterPackWindow>();
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Starter pack", 170f, 540), "STARTER_PACK_TITLE");
        UIFactory.AddIcon(p, UISkin.Glow, 260, UISkin.Accent.WithAlpha(0.35f), 3).Transform.LocalPosition = new Vector3(0f, 70f, 0f);
        Icon(p, UISkin.IconCoin, 72, UISkin.SoftCurrency, -90, 66, 5);
        Icon(p, UISkin.IconGem, 88, UISkin.HardCurrency, 0, 80, 6);
        Icon(p, UISkin.IconEnergy, 72, UISkin.Accent, 90, 66, 5);
        WindowLook.Localised(WindowLook.Body(p, -10f, 520, 56), "STARTER_PACK_TEXT");
        // The caption is pinned by its right edge at -8 and the time by its left edge at 0, so a
        // longer translation grows away from the digits.
        WindowLook.Localised(Label(p, "Ends", "Ends in", UISkin.BodySize, UISkin.TextDim, -8, -62, 5, UIPivot.Right), "STARTER_PACK_ENDS");
        window.txtTimer = Label(p, "Timer", string.Empty, UISkin.HeadSize, UISkin.Warning, 0, -62, 5, UIPivot.Left, bold: true);
        window.txtPrice = Label(p, "Price", string.Empty, UISkin.HeadSize, UISkin.Text, -110, -150, 5, UIPivot.Center, bold: true);
        // The click does nothing here because StarterPackWindow.Awake binds Buy to the name
        // "BtnBuy"; renaming the button means changing both places.
        WindowLook.Button(p, "BtnBuy", "STARTER_PACK_BTN_BUY", 110f, -150f, 220, UIButtonStyle.Accent, static () => { });
        CongratsTemplates.CloseButton(p, 270, 180);
        return root;
    }
}
