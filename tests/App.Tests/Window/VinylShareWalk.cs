/*
 * Checks that a livery survives a trip through the clipboard: it is exported and copied, the car
 * is cleared, and the text is pasted and applied. Run needs the vinyl editor open with its car
 * loaded and stickers applied, as it compares the exported records and both prices from before and
 * after. It leaves the same livery on the car, so the caller can go on to save it.
 */
using Engine;
using Velkor;

namespace App.Tests.Window;

/// <summary>
/// The livery copied to the clipboard through the share window, the car cleared, and the livery
/// pasted back: the same stickers, in the same order, priced as before.
/// </summary>
internal static class VinylShareWalk
{
    public static void Run(SignedInGarage game)
    {
        var car = VinylScreen.Instance!.car!;
        var before = Exported();
        // Taken before the clearing, since the same car object later reports zero for both prices.
        var price = (car.TotalPriceRU, car.TotalPriceEU);

        var window = Open(game);
        game.Capture("vinyl-share-export");
        window.OnBtnCopy();
        Assert.Equal(window.textfield!.Value, Input.Clipboard);
        Assert.NotEmpty(Input.Clipboard);
        window.Hide();
        game.Pump(() => EngineObject.FindObjectOfType<VinylExportWindow>() is null, "the share window to close");

        EngineObject.FindObjectOfType<VinylPanel>()!.ClearVinyls();
        Assert.Empty(Exported());
        Assert.Equal((0, 0), (car.TotalPriceRU, car.TotalPriceEU));
        game.Capture("vinyl-share-cleared");

        window = Open(game);
        // Blank space and line ends around the text check that pasting tolerates them.
        Input.Clipboard = "\n  " + Input.Clipboard + " \r\n";
        window.OnBtnPaste();
        window.OnBtnApply();
        // The window closing is not enough: the wait also needs the sticker count to be back at
        // its earlier value.
        game.Pump(() => EngineObject.FindObjectOfType<VinylExportWindow>() is null && StickerController.mAppliedStickers.Count == before.Count, "the pasted livery", 20);
        game.Capture("vinyl-share-imported");

        var after = Exported();
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            // the editor places a sticker again from its point on the car: the offsets may move by a fraction of a texel
            Assert.Equal(Without(before[i], "tx", "ty"), Without(after[i], "tx", "ty"));
            foreach (var key in (string[])["tx", "ty"])
            {
                // The offsets are left out of the text comparison above and checked here by
                // difference, with 1000 either way still accepted.
                Assert.InRange(Offset(after[i], key) - Offset(before[i], key), -1000, 1000);
            }
        }
        Assert.Equal(price, (car.TotalPriceRU, car.TotalPriceEU));
    }

    private static VinylExportWindow Open(SignedInGarage game)
    {
        VinylExportWindow.Show();
        game.Pump(() => EngineObject.FindObjectOfType<VinylExportWindow>() is { textfield: not null }, "the share window");
        return EngineObject.FindObjectOfType<VinylExportWindow>()!;
    }

    /// <summary>
    /// Entries that are null or no longer alive are left out, so a cleared car gives an empty list.
    /// </summary>
    private static List<ExpandoObject> Exported() =>
        StickerController.mAppliedStickers.Where(s => s is { IsAlive: true })
            .Select(s => s!.Export(true)!).ToList();

    private static int Offset(ExpandoObject record, string key) => (int)((ExpandoObject)record["matrix"]!)[key]!;

    /// <summary>
    /// Masks the named whole-number fields so that the rest can be compared as text: "tx":-42 and
    /// "tx":17 both become "tx":_.
    /// </summary>
    private static string Without(ExpandoObject record, params string[] keys)
    {
        var text = ExpandoObject.ConvertToJSONString(record);
        foreach (var key in keys)
        {
            text = System.Text.RegularExpressions.Regex.Replace(text, "\"" + key + "\":-?[0-9]+", "\"" + key + "\":_");
        }

        return text;
    }
}
