/*
 * Shows the sale flag and runs its countdown. Start and each calendar reply call Evaluate, which
 * shows or hides the flag and starts the countdown if none is running. A started purchase hides
 * the flag, but the seconds go on running underneath.
 */
using System.Collections;
using System.Globalization;
using Engine;

/// <summary>The sale flag by the wallet button: five minutes counted down for a player who has never paid, or during a wallet sale.</summary>
public class TopPanelWalletSaleIcon : GameEvent
{
    public const int OFFER_SECONDS = 300;

    public SceneObject? flag;
    public UILabel? labelTimer;
    /// <summary>
    /// Never set back to the full time here, so a flag that returns later shows what is left.
    /// </summary>
    public int seconds = OFFER_SECONDS;
    private bool mCounting;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseCalendarEvents:
                Evaluate();
                break;
            case ClientEvent.WalletPurchaseInitiated:
                HideFlag();
                break;
        }
    }

    /// <summary>mm:ss, two digits at least each.</summary>
    public static string FormatTime(int seconds) =>
        (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    public void Evaluate()
    {
        if (!UIWallet.HasPayed || Player.instance?.calendar?.WalletSale == true)
        {
            flag?.SetActive(true);
            ShowTime();

            // one countdown at a time, however many calendar replies come
            if (!mCounting && seconds > 0)
            {
                mCounting = true;
                StartRoutine(Countdown());
            }
        }
        else
        {
            HideFlag();
        }
    }

    public void HideFlag()
    {
        flag?.SetActive(false);
        if (labelTimer is not null)
        {
            labelTimer.Text = string.Empty;
        }
    }

    private IEnumerator Countdown()
    {
        while (seconds > 0)
        {
            yield return new WaitSeconds(1f);
            seconds--;
            // A hidden flag still loses time, but its label stays empty as HideFlag left it.
            if (flag is { ActiveSelf: true })
            {
                ShowTime();
            }
        }

        mCounting = false;
    }

    private void ShowTime()
    {
        if (labelTimer is not null)
        {
            // 75 seconds reads "01:15"; at zero the flag can stay up, with the word in place of a
            // time.
            labelTimer.Text = seconds > 0 ? FormatTime(seconds) : "SALE";
        }
    }

    protected override void Start() => Evaluate();
}
