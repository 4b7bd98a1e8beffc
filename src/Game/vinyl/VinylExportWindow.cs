using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;

/// <summary>
/// The share window: shows the car's livery as a share string to copy, and takes a pasted one in
/// place of the stickers on the car. A string that does not read changes nothing and only leaves a
/// line in the log.
/// </summary>
public class VinylExportWindow : ServerEventQueueBehaviour, IOnDialogHide
{
    public const string PATH = "UI/_Panels/VinylsExportWindow";
    public const string PROJECT_ID = VinylShareString.PROJECT_ID;

    public UIInput? textfield;
    private bool mApplying;

    public static void Show()
    {
        Velkor.UIDialogWindow.Show(PATH, true);
        RenderedVinylQuad.SetVisible(false);
    }

    public void OnDialogHide() => RenderedVinylQuad.SetVisible(true);

    public void Hide() => SceneObject.GetComponent<Velkor.UIDialogWindow>()?.Hide();

    // the window is a copy of its template: the copy binds its own controls
    protected override void Awake()
    {
        VinylWindowsTemplate.Bind(SceneObject, "BtnCopy", OnBtnCopy);
        VinylWindowsTemplate.Bind(SceneObject, "BtnPaste", OnBtnPaste);
        VinylWindowsTemplate.Bind(SceneObject, "BtnApply", OnBtnApply);
        VinylWindowsTemplate.Bind(SceneObject, "BtnClose", Hide);
    }

    protected override void Start()
    {
        if (textfield is not null)
        {
            textfield.Value = Serialize();
            Debug.Log("RESULT VINYL STRING: " + textfield.Value);
        }
    }

    public void OnBtnCopy() => Input.Clipboard = textfield?.Value ?? string.Empty;

    public void OnBtnPaste()
    {
        if (textfield is not null)
        {
            textfield.Value = Input.Clipboard.Trim();
        }
    }

    public void OnBtnApply()
    {
        var text = textfield?.Value.Trim() ?? string.Empty;
        if (mApplying)
        {
            return;
        }

        if (text.Length == 0)
        {
            Hide();
            return;
        }

        List<ExpandoObject>? list;
        try
        {
            list = Deserialize(text);
        }
        catch (FormatException e)
        {
            Debug.Log("Failed to deserialize vinyl string");
            Debug.LogWarning("[VinylExportWindow] " + e.Message);
            Hide();
            return;
        }

        if (list is null || VinylScreen.Instance?.car is not { } car)
        {
            Hide();
            return;
        }

        mApplying = true;
        StartRoutine(Apply(car, list), "vinyl share apply");
    }

    /// <summary>The share string of the stickers on the car, in layer order; empty with none or with too many to carry.</summary>
    public static string Serialize()
    {
        var records = new List<ExpandoObject>();
        foreach (var sticker in StickerController.mAppliedStickers)
        {
            // a sticker the catalogue does not know exports nothing and is left out
            if (sticker is { IsAlive: true } && sticker.Export(true) is { } record)
            {
                records.Add(record);
            }
        }

        try
        {
            return VinylShareString.Write(records, Player.UserInfo?.carID ?? 0);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning("[VinylExportWindow] " + e.Message);
            return string.Empty;
        }
    }

    /// <inheritdoc cref="VinylShareString.Read"/>
    public static List<ExpandoObject>? Deserialize(string text) => VinylShareString.Read(text);

    private IEnumerator Apply(VinylCar car, List<ExpandoObject> list)
    {
        yield return car.CreateStickers(list, true, true);
        mApplying = false;
        Hide();
    }
}
