/*
 * Builds the object tree of the track window in code and hands its labels, icons and avatar to a
 * RaceMapPointWindow component. RaceMapTemplate registers Build as the template for that window's
 * path. Texts that depend on a track start empty or as a dash, and the medal and ban marks start
 * hidden; RaceMapPointWindow.SetData fills them in later. The button names are part of the
 * contract, because the window finds its buttons by name.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

namespace Velkor.Ravenbolt;

/// <summary>The track window of the championship ("UI/_Panels/MapSelectPoint"): the track's conditions on the left, the medals' rewards and the king on the right.</summary>
internal static class RaceMapPointTemplate
{
    private const int Width = 780;
    private const int Height = 520;

    public static SceneObject Build()
    {
        var root = new SceneObject("MapSelectPoint") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<UIDialogWindow>();
        var window = root.AddComponent<RaceMapPointWindow>();

        // a veil of its own over the map: closing the track leaves the map's shared background in place
        dialog.fader = false;
        // The veil takes depth 109 and the window 110, both above the map window's 105.
        var veil = WindowLook.Veil(root, "Veil", RaceMapTemplate.Depth + 4, 0.45f);
        // The veil hangs on the root and not in the panel, so its tweeners are handed to the
        // dialog separately.
        dialog.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        var panel = WindowLook.Window(root, "PointWindow", Width, Height, RaceMapTemplate.Depth + 5);
        dialog.panel = panel;
        var go = panel.SceneObject;
        window.labelHeader = WindowLook.Title(go, string.Empty, 222f, 600);

        // The two boards are 360 wide and centred at -190 and 190, so they span -370 to -10 and 10
        // to 370 inside the 780 wide window.
        var left = Node(go, "Conditions", -190f, 0f);
        PanelSprite(left, "Back", 360, 340, 0f, 10f, 1, UISkin.PanelRaised);
        BoardLayout.Caption(left, "CHAMPIONSHIP_CONDITIONS_TITLE", 0f, 158f, 3);
        window.labelDistance = Line(left, "LabelDistance", 122f, UISkin.HeadSize, UISkin.Accent, bold: true);
        window.labelLevel = Line(left, "LabelLevel", 88f, UISkin.BodySize, UISkin.Text);
        window.labelCar = Line(left, "LabelCar", 60f, UISkin.BodySize, UISkin.Warning);
        window.labelPower = Line(left, "LabelPower", 22f, UISkin.BodySize, UISkin.Text);
        // Taller than the 30 that Line gives, because PowerText returns two lines.
        window.labelPower.SetDimensions(320, 50);
        window.iconNoFuel = Ban(left, "IconNoFuel", "CHAMPIONSHIP_NO_FUEL", -92f, -28f);
        window.iconNoNitro = Ban(left, "IconNoNitro", "CHAMPIONSHIP_NO_NITRO", 78f, -28f);
        window.labelNote = Line(left, "LabelNote", -96f, UISkin.SmallSize + 1, UISkin.TextDim);
        window.labelNote.Overflow = UILabelOverflow.ShrinkContent;
        // Centred at -96, a height of 96 covers -48 to -144: below the ban marks, which end at
        // -43, and above the board's edge at -160.
        window.labelNote.SetDimensions(320, 96);
        window.labelNote.Pivot = UIPivot.Center;
        // Set last, so the position holds whatever the size and pivot setters did to it.
        window.labelNote.Transform.LocalPosition = new Vector3(0f, -96f, 0f);

        var right = Node(go, "Rewards", 190f, 0f);
        PanelSprite(right, "Back", 360, 340, 0f, 10f, 1, UISkin.PanelRaised);
        BoardLayout.Caption(right, "CHAMPIONSHIP_REWARDS_TITLE", 0f, 158f, 3);
        var medals = new[] { RaceMapTemplate.Bronze, RaceMapTemplate.Silver, RaceMapTemplate.Gold };
        var labels = new UILabel[3];
        var won = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // Gives columns at -112, 0 and 112; cells 100 wide leave gaps of 12.
            var x = (i - 1) * 112f;
            PanelSprite(right, "Medal" + i, 100, 86, x, 96f, 2, UISkin.PanelColor);
            // The dim star lies at depth 3 under the coloured one at depth 4, so it shows until
            // SetData switches the won medal on.
            Icon(right, UISkin.IconStar, 30, UISkin.Disabled with { A = 0.6f }, x, 118f, 3);
            won[i] = Icon(right, UISkin.IconStar, 30, medals[i], x, 118f, 4).SceneObject;
            won[i].SetActive(false);
            // The dash remains when the track brings no positive reward for this medal.
            labels[i] = Label(right, "LabelReward" + i, "—", UISkin.SmallSize + 1, UISkin.Text, x, 80f, 4, UIPivot.Center, bold: true);
        }

        (window.iconMedalBronze, window.iconMedalSilver, window.iconMedalGold) = (won[0], won[1], won[2]);
        (window.labelBronzeReward, window.labelSilverReward, window.labelGoldReward) = (labels[0], labels[1], labels[2]);

        BoardLayout.Caption(right, "CHAMPIONSHIP_KING_TITLE", 0f, 22f, 3);
        var king = Node(right, "King", -110f, -60f);
        PanelSprite(king, "KingFrame", 104, 104, 0f, 0f, 2, RaceMapTemplate.Gold);
        // Must be clickable: RaceMapPointWindow.Awake looks for a UIButton on the avatar to open
        // the king's popup.
        window.kingAvatar = BoardLayout.Avatar(king, "KingAvatar", 96, 0f, 0f, 3, clickable: true);
        Icon(king, UISkin.IconTrophy, 26, RaceMapTemplate.Gold, 0f, 62f, 5);
        window.labelKingName = Label(right, "LabelKingName", string.Empty, UISkin.BodySize, UISkin.Text, -40f, -36f, 3, bold: true);
        window.labelKingName.Overflow = UILabelOverflow.ShrinkContent;
        window.labelKingName.SetDimensions(200, 50);
        Icon(right, UISkin.IconStar, 16, UISkin.TextDim, -32f, -86f, 3);
        window.labelKingLevel = Label(right, "LabelKingLevel", string.Empty, UISkin.BodySize, UISkin.TextDim, -18f, -86f, 3);
        Icon(right, UISkin.IconGear, 16, UISkin.TextDim, 52f, -86f, 3);
        window.labelKingTime = Label(right, "LabelKingTime", string.Empty, UISkin.BodySize, UISkin.Warning, 66f, -86f, 3, bold: true);

        // The empty handlers are placeholders for the click; RaceMapPointWindow.Awake binds the
        // actions by the names BtnRace and BtnClose, so a rename has to be made in both places.
        WindowLook.Button(go, "BtnRace", "RACE_TRACK_START", 120f, -206f, 240, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(go, "BtnClose", "BUTTON_CLOSE", -120f, -206f, 200, UIButtonStyle.Outline, static () => { });
        return root;
    }

    /// <summary>
    /// Creates an empty centred label of 320 by 30 whose text shrinks to fit; callers with longer
    /// texts enlarge it afterwards.
    /// </summary>
    private static UILabel Line(SceneObject parent, string name, float y, int size, Color colour, bool bold = false)
    {
        var label = Label(parent, name, string.Empty, size, colour, 0f, y, 3, UIPivot.Center, bold);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(320, 30);
        return label;
    }

    private static SceneObject Ban(SceneObject parent, string name, string key, float x, float y)
    {
        var ban = PanelSprite(parent, name, 150, 30, x, y, 2, UISkin.Error with { A = 0.2f }).SceneObject;
        Icon(ban, UISkin.IconClose, 14, UISkin.Error, -60f, 0f, 3);
        var label = Label(ban, "Label", LocaleManager.GetString(key), UISkin.SmallSize, UISkin.Error, 6f, 0f, 3, UIPivot.Center, bold: true);
        WindowLook.Localised(label, key);
        // Hidden until SetData finds fuelDisabled or nitroDisabled set on the track.
        ban.SetActive(false);
        return ban;
    }
}
