using Engine;
using zrtools;

/// <summary>Fits the UI to 4:3 tablets.</summary>
// fitted to 720 px by height a tablet would cut the bars off the sides: a taller virtual screen keeps them in view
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
