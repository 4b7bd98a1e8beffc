/*
 * Draws one carousel item by its distance from the centre and acts when the carousel stops.
 * SetData fills the widgets once, and Update then rescales and fades the item while the styling
 * panel is shown. When the spring it watches ends, the centred item dispatches its preview event
 * and enables its button. The bought object is switched by UIStyling and read here as the sign of
 * ownership.
 */
using System.Numerics;
using Engine;

/// <summary>
/// One paint or wheel set on the styling carousel: drawn smaller and fainter the farther it is from
/// the centre, previewed on the car when the carousel comes to rest on it, and bought from its button.
/// </summary>
public class UIStylingItem : Behaviour
{
    public UILabel? labelName;
    public UILabel? labelPrice;
    public UITexture? sprite;
    public UIButton? button;
    public SceneObject? bought;
    public Transform? scale;
    public DC_ShopPart? shopItem;
    public StylingState state;
    public UIPanel? widget;
    public UIPanel? mButtonWidget;
    public SpringPanel? parentSpringPanel;
    /// <summary>
    /// Remembers that the spring was seen running, so its end is handled once and not in each idle
    /// frame.
    /// </summary>
    public bool springStarted;

    public void SetData(DC_ShopPart part, Sprite? picture, StylingState itemState)
    {
        ArgumentNullException.ThrowIfNull(part);
        widget ??= SceneObject.GetComponent<UIPanel>();
        mButtonWidget ??= button?.Transform.Parent?.SceneObject.GetComponent<UIPanel>();
        if (button is not null)
        {
            // The button stays disabled until the item comes to rest at the centre, so an item at
            // the side cannot be bought.
            button.IsEnabled = false;
        }

        shopItem = part;
        state = itemState;
        if (labelName is not null)
        {
            labelName.Text = part.name ?? string.Empty;
        }

        if (labelPrice is not null && part.attrs is { } attrs)
        {
            labelPrice.Text = TextUtil.GetPrice(attrs);
        }

        if (sprite is not null)
        {
            sprite.SceneObject.SetActive(picture is not null);
            if (picture is not null)
            {
                sprite.MainTexture = picture.texture;
            }
        }

        parentSpringPanel = Transform.Parent?.Parent?.SceneObject.GetComponent<SpringPanel>();
    }

    public void Select()
    {
        if (shopItem is null)
        {
            return;
        }

        // Set before the event goes out, so the dialog's handlers can already tell a paint from a
        // wheel set.
        UIStylingWindow.state = state;
        GameEventDispatcher.GameEvent(ClientEvent.StylingDialogShow, [shopItem]);
    }

    /// <summary>The wheel set or paint id the item stands for.</summary>
    public int ViewID => state == StylingState.Paints ? shopItem?.attrs?.colorID ?? 0 : shopItem?.attrs?.diskID ?? 0;

    protected override void Update()
    {
        if (!UIStyling.show || shopItem is null)
        {
            return;
        }

        // Looked up again while it is null, since the scroll may have no spring yet when SetData
        // runs.
        parentSpringPanel ??= Transform.Parent?.Parent?.SceneObject.GetComponent<SpringPanel>();
        if (parentSpringPanel is { } spring)
        {
            if (spring.Enabled)
            {
                springStarted = true;
            }
            else if (springStarted)
            {
                springStarted = false;
                // Item x and target x cancel out at the centre: for 360 and -360 both sides of the
                // comparison give -359, while an item at 180 gives -179 and is not centred.
                var centre = StylingCarousel.AtCentre(Transform.LocalPosition.X, spring.Target.X);
                if (centre)
                {
                    ComeToRest();
                }

                if (button is not null)
                {
                    // Items that stop off centre are disabled here, which also turns off the one
                    // that was centred before.
                    button.IsEnabled = centre;
                }
            }
        }

        var panelX = Transform.Parent?.Parent?.LocalPosition.X ?? 0f;
        // With the panel at -360 and the item at 540 the distance is 180: the scale is 0.75, the
        // shift -22.5 and the alpha 0.75.
        var d = panelX + Transform.LocalPosition.X;
        var s = StylingCarousel.Scale(d);
        if (scale is not null)
        {
            scale.LocalScale = new Vector3(s, s, 1f);
            scale.LocalPosition = new Vector3(StylingCarousel.Shift(d), 0f, 0f);
        }

        if (widget is not null)
        {
            widget.Alpha = StylingCarousel.Alpha(d);
        }

        if (mButtonWidget is not null)
        {
            // The button fades by scale, not distance: it is gone at 0.8 and below, so at a scale
            // of 0.75 it is invisible.
            mButtonWidget.Alpha = StylingCarousel.ButtonAlpha(s);
        }
    }

    /// <summary>
    /// Previews the item on the car. A paint stops there, whereas a wheel set already owned is also
    /// fitted, with no purchase dialog.
    /// </summary>
    private void ComeToRest()
    {
        if (state == StylingState.Paints)
        {
            GameEventDispatcher.GameEvent(ClientEvent.StylingColorView, [ViewID]);
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.StylingDiskView, [ViewID]);
        if (bought is { ActiveSelf: true })
        {
            GameEventDispatcher.GameEvent(ClientEvent.StylingDiskSet, [ViewID]);
        }
    }
}
