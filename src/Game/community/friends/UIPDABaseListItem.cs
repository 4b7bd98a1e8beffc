using Engine;

/// <summary>A selectable friend cell of a pooled list; its list keeps the choice while the row object is recycled.</summary>
public class UIPDABaseListItem : GameEvent
{
    public DC_User? user;
    public SceneObject? buttonSelect;
    public UISprite? backgroundSprite;
    public bool mSelected;
    public UIPDABaseListController? controller;

    public bool selected
    {
        get => mSelected;
        set
        {
            mSelected = value;
            buttonSelect?.SetActive(value);
            controller?.SelectCell(user, value);
            OnSelectedChanged();
        }
    }

    /// <summary>The cell's own look of its choice.</summary>
    protected virtual void OnSelectedChanged()
    {
    }

    /// <summary>Shows the user; pages draw the rest of the cell.</summary>
    public virtual void SetData(DC_User data) => user = data;
}
