/*
 * Builds the editor's panels in code. Each public builder makes a root panel and adds its
 * component first, because the buttons take that component's methods as handlers, then fills in
 * the widget fields the component works with and returns it. The edit panel and the palette keep
 * their visible parts under a "Shown" child that starts inactive, while the main panel's content
 * starts active. The edit panel also writes to the StickerControl it is given. Strip draws the
 * colour image for both the quick colour bar and the palette, and the private helpers keep sizes
 * and captions uniform.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The editor's three panels: the main one down the left with the prices and the editor's
/// buttons, the active sticker's down the right with the frame round the sticker, and the colour
/// strip along the bottom.
/// </summary>
public static class VinylPanelsTemplate
{
    /// <summary>
    /// Used as the texture's width, as the width of a palette copy and as paletteWidth, so one
    /// texture column covers one unit of the strip and the three stay in step.
    /// </summary>
    public const int STRIP_WIDTH = 349;
    /// <summary>
    /// Should stay even: the copies run from -StripCopies / 2 up to, but not including, StripCopies
    /// / 2, so 12 gives -6 to 5, half on each side of the marker.
    /// </summary>
    private const int StripCopies = 12;
    /// <summary>
    /// Widths inside a column derive from this: full buttons are 210 - 30 = 180 wide and labels 210
    /// - 24 = 186.
    /// </summary>
    private const int ColumnWidth = 210;

    public static VinylPanel MainPanel(SceneObject ui)
    {
        var root = UIFactory.AddPanel(ui, "VinylPanel", VinylEditorTemplate.PANEL_DEPTH).SceneObject;
        var panel = root.AddComponent<VinylPanel>();
        var content = Column(root, "Content", -528f, 430);
        // VinylPanel shows and hides this object only. The root stays active, so the component
        // keeps running and the preloader, a child of the root, can show without the column.
        panel.panel = content;
        WindowLook.Localised(Label(content, string.Empty, UISkin.HeadSize, UISkin.Text, 182f, bold: true), "VINYL_TITLE");
        panel.labelPriceRU = Label(content, "0", UISkin.BodySize, UISkin.SoftCurrency, 140f, bold: true);
        panel.labelPriceEU = Label(content, "0", UISkin.BodySize, UISkin.HardCurrency, 112f, bold: true);
        Button(content, "BtnStickers", "VINYL_STICKERS", 0f, 62f, ColumnWidth - 30, UIButtonStyle.Accent, panel.ShowChooseStickerWindow);
        panel.buttonEditSticker = Button(content, "BtnLayers", "VINYL_LAYERS", 0f, 6f, ColumnWidth - 30, UIButtonStyle.Outline, panel.ShowChooseAppliedStickerWindow);
        // Two half buttons share a row: each is 210 / 2 - 18 = 87 wide, and centres at -46 and 46
        // leave a gap of 5 between them, with outer edges at 89.5, nearly flush with the 180-wide
        // buttons.
        panel.buttonClear = Button(content, "BtnClear", "VINYL_CLEAR", -46f, -50f, (ColumnWidth / 2) - 18, UIButtonStyle.Outline, panel.ClearVinyls);
        Button(content, "BtnShare", "VINYL_SHARE", 46f, -50f, (ColumnWidth / 2) - 18, UIButtonStyle.Outline, VinylExportWindow.Show);
        Button(content, "BtnSave", "VINYL_SAVE", 0f, -120f, ColumnWidth - 30, UIButtonStyle.Accent, panel.SaveVinyl);
        Button(content, "BtnBack", "VINYL_BACK", 0f, -176f, ColumnWidth - 30, UIButtonStyle.Outline, panel.OnBtnQuitVinylScreen);
        panel.preloader = Preloader(root);
        return panel;
    }

    public static VinylEditPanel EditPanel(SceneObject ui, StickerControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var root = UIFactory.AddPanel(ui, "VinylEditPanel", VinylEditorTemplate.PANEL_DEPTH).SceneObject;
        var panel = root.AddComponent<VinylEditPanel>();
        panel.mStickerControl = control;
        var shown = UIFactory.AddChild(root, "Shown");
        panel.panel = shown;
        // Only the child is switched off; the root with the component stays active.
        shown.SetActive(false);

        // the frame shows while its sticker is being edited
        control.transformFrame?.Transform.SetParent(shown.Transform, false);
        var content = Column(shown, "Content", 528f, 470);
        WindowLook.Localised(Label(content, string.Empty, UISkin.HeadSize, UISkin.Text, 202f, bold: true), "VINYL_STICKER");
        // The empty key gives a button without a caption, which leaves room for the arrow icon.
        var prev = Button(content, "BtnPrev", string.Empty, -46f, 150f, 80, UIButtonStyle.Outline, panel.SelectPrev);
        UIFactory.AddIcon(prev.SceneObject, UISkin.ArrowLeft, 24, UISkin.Text, 9);
        var next = Button(content, "BtnNext", string.Empty, 46f, 150f, 80, UIButtonStyle.Outline, panel.SelectNext);
        UIFactory.AddIcon(next.SceneObject, UISkin.ArrowRight, 24, UISkin.Text, 9);
        Button(content, "BtnLayerUp", "VINYL_LAYER_UP", 0f, 94f, ColumnWidth - 30, UIButtonStyle.Outline, panel.LayerUp);
        Button(content, "BtnLayerDown", "VINYL_LAYER_DOWN", 0f, 40f, ColumnWidth - 30, UIButtonStyle.Outline, panel.LayerDown);
        Button(content, "BtnColour", "VINYL_COLOUR", 0f, -14f, ColumnWidth - 30, UIButtonStyle.Outline, panel.OpenPalette);
        // The bar shows the whole strip squeezed from 349 to 180 units, so a position on it has to
        // be scaled to find its texture column.
        var bar = UIFactory.AddChild(content, "QuickColours").AddComponent<UITexture>();
        bar.MainTexture = new Texture(Strip(STRIP_WIDTH, 12)) { Name = "VinylQuickColours" };
        bar.SetDimensions(ColumnWidth - 30, 22);
        bar.Depth = 6;
        bar.Transform.LocalPosition = new Vector3(0f, -60f, 0f);
        bar.SceneObject.AddComponent<BoxCollider>();
        UIEventListener.Get(bar.SceneObject).onClick = _ => control.PickColor();
        // Hands the bar to the control, whose PickColor is the bar's click handler.
        control.imagePalette = bar;
        Button(content, "BtnRemove", "VINYL_REMOVE", 0f, -112f, ColumnWidth - 30, UIButtonStyle.Outline, panel.RemoveSticker);
        Button(content, "BtnDone", "VINYL_DONE", 0f, -176f, ColumnWidth - 30, UIButtonStyle.Accent, panel.Close);
        return panel;
    }

    public static VinylPalette Palette(SceneObject ui, StickerControl control)
    {
        var root = UIFactory.AddPanel(ui, "VinylPalette", VinylEditorTemplate.PANEL_DEPTH).SceneObject;
        var palette = root.AddComponent<VinylPalette>();
        palette.mStickerControl = control;
        var shown = UIFactory.AddChild(root, "Shown");
        palette.panel = shown;
        shown.SetActive(false);
        var back = UIFactory.AddWindowBackground(shown, 820, 130, 0);
        back.Transform.LocalPosition = new Vector3(0f, -272f, 0f);
        // The view is 560 wide and centred at -60, the same x as the marker, so the marker stands
        // in its middle.
        var scroll = UIFactory.AddScrollView(shown, "Strip", 560, 56, UIScrollMovement.Horizontal, VinylEditorTemplate.PANEL_DEPTH + 1);
        scroll.Transform.LocalPosition = new Vector3(-60f, -272f, 0f);
        scroll.DragEffect = UIScrollDragEffect.Momentum;
        // One texture serves all the copies, so the strip is drawn once.
        var strip = new Texture(Strip(STRIP_WIDTH, 12)) { Name = "VinylPaletteStrip" };
        for (var k = -StripCopies / 2; k < StripCopies / 2; k++)
        {
            var copy = UIFactory.AddChild(scroll.SceneObject, "Strip" + k).AddComponent<UITexture>();
            copy.MainTexture = strip;
            copy.SetDimensions(STRIP_WIDTH, 48);
            copy.Depth = 1;

            // at no offset the strip's first column stands under the marker in the middle
            copy.Transform.LocalPosition = new Vector3((k * STRIP_WIDTH) + (STRIP_WIDTH / 2f), 0f, 0f);
            copy.SceneObject.AddComponent<BoxCollider>();
            // Each copy gets a collider and a drag component, so a drag can start anywhere along
            // the row.
            copy.SceneObject.AddComponent<UIDragScrollView>().ScrollView = scroll;
            if (k == 0)
            {
                // Copy 0 is the one whose left edge lies at zero offset, which makes it the
                // reference for the palette.
                palette.paletteSprite = copy;
            }
        }

        var marker = UIFactory.AddRect(shown, "Marker", 4, 64, Color.White, 40);
        marker.Transform.LocalPosition = new Vector3(-60f, -272f, 0f);
        palette.palette = scroll;
        palette.palettePanel = scroll.Panel;
        palette.paletteWidth = STRIP_WIDTH;
        var preview = UIFactory.AddRect(shown, "Preview", 44, 44, Color.White, 3);
        preview.Transform.LocalPosition = new Vector3(-370f, -272f, 0f);
        palette.colorSprite = preview;
        Button(shown, "BtnBlack", "VINYL_BLACK", 270f, -246f, 110, UIButtonStyle.Outline, palette.SetBlackColor);
        Button(shown, "BtnWhite", "VINYL_WHITE", 270f, -298f, 110, UIButtonStyle.Outline, palette.SetWhiteColor);
        Button(shown, "BtnPaletteDone", "VINYL_DONE", 360f, -272f, 70, UIButtonStyle.Accent, palette.Close);
        return palette;
    }

    /// <summary>The colour strip: the hues round the wheel, then white down to black.</summary>
    public static Image Strip(int width, int height)
    {
        var image = new Image(width, height);
        // Six sevenths of the columns are hues. For a width of 349 that is 299 in whole numbers,
        // leaving 50 for the greys.
        var hues = width * 6 / 7;
        for (var x = 0; x < width; x++)
        {
            // The hue fraction stays below 1, so red is not repeated at the end. The greys divide
            // by one less than their count to reach both ends: column 299 is 1 (white), column 348
            // is 1 - 49 / 49 = 0 (black). Max keeps the divisor from being zero when there is a
            // single grey column.
            var c = x < hues ? Hue(x / (float)hues) : Grey(1f - ((x - hues) / (float)Math.Max(1, width - hues - 1)));
            for (var y = 0; y < height; y++)
            {
                image.SetPixel(x, y, c);
            }
        }

        return image;
    }

    private static Color32 Hue(float h)
    {
        // Splits the wheel into six sectors: i picks the sector and f is the way through it,
        // during which one channel rises or falls. For h = 0.25, k is 1.5, so i = 1 and f = 0.5,
        // giving (0.5, 1, 0), between yellow and green.
        var k = h * 6f;
        var i = (int)k % 6;
        var f = k - MathF.Floor(k);
        var (r, g, b) = i switch
        {
            0 => (1f, f, 0f),
            1 => (1f - f, 1f, 0f),
            2 => (0f, 1f, f),
            3 => (0f, 1f - f, 1f),
            4 => (f, 0f, 1f),
            _ => (1f, 0f, 1f - f),
        };
        return new Color(r, g, b).ToColor32();
    }

    private static Color32 Grey(float v) => new Color(v, v, v).ToColor32();

    // built while "Main" is still inactive: the caption is found among inactive children too
    private static UIButton Button(SceneObject parent, string name, string key, float x, float y, int width, UIButtonStyle style, Action onClick)
    {
        // The key serves twice, for the caption now and as the button's localisation key; an empty
        // one becomes no caption and a null key.
        var caption = key.Length > 0 ? Velkor.Utils.LocaleManager.GetString(key) : string.Empty;
        var button = GarageBarsLayout.Button(parent, name, caption, width, 44, x, y, style, 6, key.Length > 0 ? key : null);
        button.OnClickList.Add(onClick);
        return button;
    }

    private static SceneObject Column(SceneObject parent, string name, float x, int height)
    {
        var node = UIFactory.AddChild(parent, name);
        node.Transform.LocalPosition = new Vector3(x, 20f, 0f);
        var back = UIFactory.AddWindowBackground(node, ColumnWidth, height, 0);
        back.Alpha = 0.92f;
        // Gives the whole background a hit area, not just the buttons on it.
        back.SceneObject.AddComponent<BoxCollider>();
        return node;
    }

    private static UILabel Label(SceneObject parent, string text, int size, Color colour, float y, bool bold = false)
    {
        var label = UIFactory.AddLabel(parent, text, size, colour, 6, bold ? UISkin.BoldFont : null);
        label.Transform.LocalPosition = new Vector3(0f, y, 0f);
        label.SetDimensions(ColumnWidth - 24, 30);
        // The box is fixed, so a long translation or a large price shrinks to fit it.
        label.Overflow = UILabelOverflow.ShrinkContent;
        return label;
    }

    private static SceneObject Preloader(SceneObject root)
    {
        var panel = UIFactory.AddPanel(root, "Preloader", VinylEditorTemplate.PRELOADER_DEPTH).SceneObject;
        var gear = UIFactory.AddIcon(panel, UISkin.IconGear, 64, UISkin.Accent, 2);
        var spin = gear.SceneObject.AddComponent<TweenRotation>();
        spin.From = Vector3.Zero;
        // A full turn ends in the orientation it started from, so the loop restarts without a
        // visible jump.
        spin.To = new Vector3(0f, 0f, -360f);
        spin.Duration = 1.2f;
        spin.Style = UITweenStyle.Loop;
        // Label sizes its box for a column; the loading text stands free of one and is widened to
        // 400.
        WindowLook.Localised(Label(panel, string.Empty, UISkin.BodySize, UISkin.Text, -56f), "VINYL_LOADING").SetDimensions(400, 30);
        return panel;
    }
}
