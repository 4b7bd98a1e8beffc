using System.Numerics;

namespace Engine;

/// <summary>The event system's state in one world: pointers, hover, selection, and who sent the message being handled.</summary>
internal sealed class UIEventState
{
    public readonly Dictionary<int, UITouch> Touches = [];
    public readonly UITouch Mouse = new(-1);
    public readonly List<UIWidget> DepthScratch = [];
    public readonly List<int> EndedScratch = [];
    public readonly List<UIClickOutside> ClickOutsideScratch = [];

    public SceneObject? Selected;
    public UITouch? CurrentTouch;
    public Camera? CurrentCamera;
    public SceneObject? HoveredObject;
    public int TouchCount;
    public Vector2 LastTouchPosition;
    public Action<SceneObject?>? PressedAnything;

    // the widget whose click or change list runs, by widget type
    public UIButton? Button;
    public UIInput? Input;
    public UIPopupList? PopupList;
    public UIProgressBar? ProgressBar;
    public UIToggle? Toggle;
    public UITweener? Tweener;
}
