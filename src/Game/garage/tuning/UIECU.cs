/*
 * Shows how much torque the car on view has and can reach, and offers to buy the bonus or take it
 * off. UpdateECU runs at Start and on player or current car events: it fetches the car, fills both
 * bars through Fills and sets price, sale icon and buttons. Chip and Revert only open a dialog,
 * whose yes callback sends the request; the panel changes with a later event.
 */
using Engine;
using Velkor.Utils;

/// <summary>The engine control unit: buys a torque bonus up to the car's maximum, or takes it off.</summary>
public class UIECU : GameEvent
{
    public UIButton? buttonApply;
    public UIButton? buttonRevert;
    public UIProgressBar? bar1;
    public UIProgressBar? bar2;
    public UILabel? labelPrice;
    public Texture? dialogIcon;
    public Transform? rootSaleIcon;
    public DC_CarData? car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.PlayerDataChanged or ClientEvent.CarCurrentUpdated)
        {
            UpdateECU();
        }
    }

    /// <summary>The car's torque with its bonus.</summary>
    public static float Torque(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // The bonus is a percentage of the base: a base of 200 with a bonus of 10 gives 220.
        return car.momentBase + (car.momentBase * (car.momentBonus * 0.01f));
    }

    /// <summary>The fills of the two bars: the torque now and the most it can reach, above the model's own.</summary>
    public static (float Now, float Max) Fills(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // The scale starts at the model's own torque, not at zero. With a model torque of 200, an
        // absolute maximum of 300 and a torque of 220, the first bar fills 20 / 100 = 0.2.
        var room = car.momentAbsoluteMax - car.momentModel;
        return (UIBarPotential.Share((Torque(car) - car.momentModel) / room), UIBarPotential.Share((car.momentMax - car.momentModel) / room));
    }

    public void UpdateECU()
    {
        // Without a car the widgets keep their last look, and the null stored here makes Chip and
        // Revert do nothing.
        car = TuningDialog.CarInView();
        if (car is null)
        {
            return;
        }

        if (labelPrice is not null)
        {
            labelPrice.Text = LocaleManager.GetString("CPU_CHIP_APPLY_WIN_PRICE");
        }

        var (now, max) = Fills(car);
        UIBarPotential.Fill(bar1, now);
        UIBarPotential.Fill(bar2, max);
        var calendar = Player.instance?.calendar;
        // A missing calendar fails this test as well and hides the sale icon; the ordinary price
        // set above then stays.
        if (calendar is { CPUSale: true })
        {
            rootSaleIcon?.SceneObject.SetActive(true);
            TextUtil.SetSaleIcon(true, rootSaleIcon);
            if (labelPrice is not null)
            {
                labelPrice.Text = TextUtil.GetEUR(calendar.CPUPrice);
            }
        }
        else
        {
            rootSaleIcon?.SceneObject.SetActive(false);
        }

        // In a friend's garage the bars still show that car, but price and buttons are hidden.
        var own = !TuningDialog.InFriendGarage;
        buttonApply?.SceneObject.SetActive(own);
        buttonRevert?.SceneObject.SetActive(own);
        labelPrice?.SceneObject.SetActive(own);
        if (!own)
        {
            return;
        }

        // There is something to buy only while the present torque is below the car's maximum.
        TuningDialog.SetEnabled(buttonApply, car.momentMax > Torque(car));
        TuningDialog.SetEnabled(buttonRevert, car.momentBonus > 0f);
    }

    public void Chip()
    {
        if (car is null)
        {
            return;
        }

        // Passes on the label's text, so the dialog names the same price as the panel, sale
        // included.
        TuningDialog.Show("CPU_CHIP_APPLY_WIN_HEADER", "CPU_CHIP_APPLY_WIN_TEXT", labelPrice?.Text ?? string.Empty, dialogIcon,
            "UNDERHOOD_CPU_BTN_APPLY", Request.BuyMomentBonus);
    }

    public void Revert()
    {
        if (car is null)
        {
            return;
        }

        TuningDialog.Show("CPU_CHIP_REVERT_WIN_HEADER", "CPU_CHIP_REVERT_WIN_TEXT", LocaleManager.GetString("CPU_CHIP_REVERT_WIN_PRICE"), dialogIcon,
            "UNDERHOOD_CPU_BTN_REVERT", Request.ResetMomentBonus);
    }

    protected override void Start() => UpdateECU();
}
