using Engine;
using zrtools;

/// <summary>On nearly square screens (tablets) lays the UI out on a 1280 x 1200 screen fitted by height.</summary>
public class ScreenAspectHelper : Behaviour
{
    public UIRoot? rootUI;

    protected override void Awake()
    {
        rootUI = GetComponent<UIRoot>();
        if (rootUI is null || ZRTools.GetScreenAspect != ZRTools.ScreenAspects.Standard_4_3)
        {
            return;
        }

        rootUI.Scaling = UIScaling.Constrained;
        rootUI.FitHeight = true;
        rootUI.FitWidth = false;
        rootUI.ManualHeight = 1200;
        rootUI.ManualWidth = 1280;
    }
}
