/*
 * Composes a gadget's picture from flat coloured rectangles and short labels under a new "Picture"
 * node, or from a single icon for VIP and for ids it does not know. The shapes are written in
 * units of a 100 by 100 square centred on the node, and the local functions Part and Text scale
 * them to the asked size. Overlap is settled by depth: each part adds its own small offset to the
 * caller's depth, so a caller must leave a few depths free above the one it passes.
 */
using System.Numerics;
using Engine;

/// <summary>The gadget pictures, drawn from the skin's shapes: a cup of coffee, a fuel can, a nitro bottle and the rest.</summary>
public static class GadgetPictures
{
    private static readonly Color Coffee = Color.Hex("6b3f22");
    private static readonly Color Cup = Color.Hex("f1ece4");
    private static readonly Color Can = Color.Hex("d8342c");
    private static readonly Color Bottle = Color.Hex("2f7bff");
    private static readonly Color Steel = Color.Hex("aeb4bc");
    private static readonly Color Dark = Color.Hex("2a2d33");

    /// <summary>Adds the picture of the gadget, fitting a square of the size, under the parent.</summary>
    public static SceneObject Add(SceneObject parent, string stringID, int size, int depth)
    {
        var node = UIFactory.AddChild(parent, "Picture");
        // Scale from the 100-unit design square to pixels: a size of 88 gives 0.88, so the cup, 56
        // units wide, becomes 49 pixels after the cut to a whole number.
        var s = size / 100f;
        void Part(string name, float w, float h, Color colour, float x, float y, float turn = 0f, int above = 0)
        {
            // The cast drops the fraction, so a thin part could reach 0 at a small size; the floor
            // of 1 keeps it visible. At size 30 a 5-unit steam line is 1.5, cut to 1.
            var rect = UIFactory.AddRect(node, name, Math.Max(1, (int)(w * s)), Math.Max(1, (int)(h * s)), colour, depth + above);
            rect.Transform.LocalPosition = new Vector3(x * s, y * s, 0f);
            rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        }

        void Text(string text, Color colour, float y, int points)
        {
            // Text stops shrinking at 8: at size 44 the 16-point "N2O" would come to 7 and is
            // raised to 8.
            var label = UIFactory.AddLabel(node, text, Math.Max(8, (int)(points * s)), colour, depth + 2, UISkin.BoldFont);
            label.Transform.LocalPosition = new Vector3(0f, y * s, 0f);
        }

        switch (stringID)
        {
            case UIGadgets.STRINGID_VIP:
                UIFactory.AddIcon(node, UISkin.IconStar, size, UISkin.Warning, depth);
                break;
            case UIGadgets.STRINGID_COFFEE:
                Part("Handle", 22, 34, Cup, 34, 2);
                // The dark hole lies over the handle to make it look like a ring. The handle spans
                // x 23 to 45 and the cup reaches 28 one depth higher, which hides the joint.
                Part("Hole", 10, 18, Dark, 34, 2, 0, 1);
                Part("Cup", 56, 62, Cup, 0, -8, 0, 1);
                Part("Coffee", 50, 10, Coffee, 0, 20, 0, 2);
                Part("Saucer", 84, 8, Steel, 0, -42);
                Part("Steam1", 5, 20, Steel.WithAlpha(0.6f), -10, 42, 12);
                Part("Steam2", 5, 24, Steel.WithAlpha(0.6f), 8, 44, -12);
                break;
            case UIGadgets.STRINGID_FUEL:
                Part("Spout", 12, 30, Dark, 22, 40, -30);
                Part("Body", 64, 76, Can, 0, -8, 0, 1);
                Part("Grip", 30, 10, Dark, -10, 38, 0, 1);
                Text("95", Cup, -8, 28);
                break;
            case UIGadgets.STRINGID_NITRO:
                Part("Valve", 22, 10, Steel, 0, 46);
                Part("Neck", 12, 14, Steel, 0, 36);
                Part("Body", 40, 76, Bottle, 0, -8, 0, 1);
                Part("Band", 40, 8, Cup, 0, 10, 0, 2);
                Text("N2O", Cup, -18, 16);
                break;
            case UIGadgets.STRINGID_CROWBAR:
                Part("Bar", 12, 100, Can, 0, 0, -40);
                Part("Hook", 12, 28, Can, 38, 42, 40);
                Part("Claw", 12, 20, Dark, -36, -42, -40, 1);
                break;
            case UIGadgets.STRINGID_TOOLBOX:
                Part("Handle", 38, 22, Dark, 0, 26);
                // The gap is painted in the panel colour rather than cut out, so it looks like an
                // opening on a background of that same colour.
                Part("Gap", 26, 12, UISkin.PanelColor, 0, 22, 0, 1);
                Part("Box", 88, 52, Can, 0, -12, 0, 2);
                Part("Lid", 88, 6, Dark, 0, 4, 0, 3);
                Part("Lock", 14, 10, Steel, 0, -2, 0, 4);
                break;
            case UIGadgets.STRINGID_SPRAY:
                Part("Nozzle", 12, 10, Dark, 0, 48);
                Part("Cap", 34, 18, Bottle, 0, 36);
                Part("Can", 40, 70, Steel, 0, -12, 0, 1);
                Part("Label", 40, 22, Bottle, 0, -14, 0, 2);
                Part("Mist", 20, 5, Bottle.WithAlpha(0.5f), 26, 52, 10);
                break;
            default:
                UIFactory.AddIcon(node, UISkin.IconGear, size, UISkin.TextDim, depth);
                break;
        }

        return node;
    }
}
