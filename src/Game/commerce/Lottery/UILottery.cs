/*
 * Runs the slot machine from the pull to the last prize. A lever sets wait and asks the server for
 * a draw; the reply reaches OnGambleRoll, and ParsePrize takes one prize and starts the reels. The
 * last reel's tween calls EndRoll, and after a pause the prize window opens. Closing that window
 * raises LotteryNextRoll, which plays the next prize or, when none is left, calls Ready to free
 * the levers. Beside this, timer counts down to the free spin, and OnGambleGet sets it from the
 * server's state.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Utils;
using ravenbolt.ads;

/// <summary>
/// The garage's slot machine: the EUR lever, the RUR lever that spins for free once the cooldown
/// is over, the reels that show each prize the server drew, and the machine's text line.
/// </summary>
public class UILottery : GameEvent
{
    /// <summary>
    /// UILotteryWinWindow holds the same three item ids under its own names, so a changed id must
    /// be changed in both places.
    /// </summary>
    public const int NITRO_ITEM_ID = 361;
    public const int FUEL_ITEM_ID = 363;
    public const int COFFE_ITEM_ID = 364;
    public const string ICON_NITRO = "Nitro";
    public const string ICON_FUEL = "Fuel";
    public const string ICON_COFFEE = "Coffee";
    public const string ICON_EUR = "EUR";
    public const string ICON_RUR = "RUR";
    public const string ICON_REPUTATION = "Reputation";
    public const string ICON_SLOT = "Slot";
    public const string ICON_TOOLS = "Tools";

    /// <summary>
    /// Lever1 only checks for a balance above zero, which is enough for a price of 1; a higher
    /// price needs a stricter check.
    /// </summary>
    public const int EUR_SPIN_PRICE = 1;
    public const int RUR_SPIN_PRICE = 10000;

    /// <summary>How long a pull waits for the server's draw before the machine gives up on it.</summary>
    public const float ROLL_REPLY_TIMEOUT = 15f;

    /// <summary>The pause on the stopped reels before the prize shows.</summary>
    public const float PRIZE_PAUSE = 1.5f;

    public UIPanel? panel;
    public UIPanel? panelHelp;
    public UITweener? lever1;
    public UITweener? lever2;
    public UILabel? labelLever2;
    public SceneObject? objTimer;
    public UILabel? labelTimer;
    public UILabel? labelTicker;
    public SceneObject? labelFreeTurnAvailable;
    public SceneObject? slotsReady;
    public SceneObject? adsSpriteGO;
    public UIGrid? rightLeverGrid;
    /// <summary>
    /// Two tweens per reel, the fade and then the scale, added reel by reel by the template.
    /// </summary>
    public List<UITweener> tweenSlots = [];
    public List<UISprite> spriteSlots = [];
    public DC_GambleGet? gambleGet;
    /// <summary>
    /// Holds the prizes still to be shown: ParsePrize removes each one as it takes it, so an empty
    /// list means the draw is done.
    /// </summary>
    public DC_GambleRoll? gambleRoll;
    /// <summary>
    /// True from an accepted pull until Ready, through ad, reply, reels and prize windows; both
    /// levers ignore clicks meanwhile.
    /// </summary>
    public bool wait;
    public DC_GambleRollPrize? prize;
    public DC_LotteryWin? lotteryWin;
    /// <summary>
    /// Seconds until the free spin. Exactly 0 means that the spin is free, and it also stops the
    /// countdown in Update.
    /// </summary>
    public float timer;

    private readonly Random mRandom = new();
    /// <summary>
    /// True only while a reply is due, a shorter span than wait, so the timeout cannot cut off an
    /// ad or a prize on show.
    /// </summary>
    private bool mAwaitingRoll;
    private float mRollWaited;

    /// <summary>
    /// The patterns check the arguments too, so an event with missing or differently typed data is
    /// ignored.
    /// </summary>
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType scene, ..]:
                if (scene == GarageSceneType.Lottery)
                {
                    Show();
                }
                else
                {
                    Hide();
                }

                break;
            case ClientEvent.ResponseGambleGet when args is [ExpandoObject data, ..]:
                OnGambleGet(DataClass.Parse<DC_GambleGet>(data));
                break;
            case ClientEvent.ResponseGambleRoll when args is [ExpandoObject data, ..]:
                OnGambleRoll(data);
                break;
            case ClientEvent.LotteryNextRoll:
                NextRoll();
                break;
        }
    }

    public void Show()
    {
        // nothing else on this screen waits for a picture: the loading fade lifts at once
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        UIMessageWindow.Play(panel, true);
        Request.GambleGet();
        SetTicker(LocaleManager.GetString("SLOTMACHINE_WELCOME"));
    }

    public void Hide() => UIMessageWindow.Play(panel, false);

    /// <summary>
    /// Takes over the server's cooldown and switches the right lever between its paid and free
    /// look. A timeLeft of 0 shows the free label, anything else the countdown.
    /// </summary>
    public void OnGambleGet(DC_GambleGet data)
    {
        ArgumentNullException.ThrowIfNull(data);
        gambleGet = data;
        timer = data.timeLeft;
        var free = data.timeLeft == 0f;
        objTimer?.SetActive(!free);
        labelFreeTurnAvailable?.SetActive(free);
        if (labelLever2 is not null)
        {
            labelLever2.Text = LocaleManager.GetString(free ? "SLOTMACHINE_LEVER_FREE" : "SLOTMACHINE_LEVER_RUR");
        }

        // Makes the same check as PullLever2, so the badge announces the ad that a free pull would
        // start.
        adsSpriteGO?.SetActive(free && AdsManager.AdIsReady(AdsManager.PlacementId.casino));
        if (rightLeverGrid is not null)
        {
            rightLeverGrid.Enabled = true;
            rightLeverGrid.Reposition();
        }
    }

    /// <summary>The left lever: a spin for one EUR.</summary>
    public void Lever1()
    {
        if (wait)
        {
            return;
        }

        var info = Player.UserInfo;
        // Missing player data counts as an empty purse. The machine is not locked on this path,
        // since StartPull has not run.
        if (info is null || info.moneyEU <= 0)
        {
            // the server refuses it and its message says why
            Request.GambleRoll(0, EUR_SPIN_PRICE, false);
            return;
        }

        StartPull(lever1);
        Request.GambleRoll(0, EUR_SPIN_PRICE, true);
        // The price comes off at once so that the balance reacts to the pull. If the draw fails or
        // never comes, GetUserInfo brings back the server's figure.
        info.moneyEU -= EUR_SPIN_PRICE;
        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
    }

    /// <summary>The right lever: a spin for RUR while the cooldown runs, a free one after it.</summary>
    public void Lever2() => StartRoutine(PullLever2());

    /// <summary>
    /// A routine, because a free spin may have to wait over many frames for an ad to finish.
    /// </summary>
    private IEnumerator PullLever2()
    {
        if (wait)
        {
            yield break;
        }

        var info = Player.UserInfo;
        // Money matters only while the cooldown runs; at 0 the pull goes on even without player
        // data.
        if (timer > 0f && (info is null || info.moneyRU < RUR_SPIN_PRICE))
        {
            Request.GambleRoll(1, RUR_SPIN_PRICE, false);
            yield break;
        }

        StartPull(lever2);
        // The check above let a running cooldown through only with player data present, which is
        // why info cannot be null in this branch.
        if (timer > 0f)
        {
            Request.GambleRoll(1, RUR_SPIN_PRICE, true);
            info!.moneyRU -= RUR_SPIN_PRICE;
            GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
            yield break;
        }

        // the free spin comes after the ad when one is ready, watched to the end or not
        if (AdsManager.AdIsReady(AdsManager.PlacementId.casino))
        {
            var finished = false;
            AdsManager.ShowAd(AdsManager.PlacementId.casino, _ => finished = true);
            // An ad may last longer than the 15 seconds allowed for a reply, so the timeout rests
            // until it ends and then starts from 0. The levers stay locked, as wait is still true.
            mAwaitingRoll = false;
            while (!finished)
            {
                yield return null;
            }

            mAwaitingRoll = true;
            mRollWaited = 0f;
        }

        Request.GambleRoll(2, 0, false);
        // Fetches the state again after the free spin, so that the timer and the lever's caption
        // follow the server's answer.
        Request.GambleGet();
    }

    /// <summary>
    /// Locks both levers and starts the reply timeout from 0. The tween is rewound first, since an
    /// earlier pull left it at its end.
    /// </summary>
    private void StartPull(UITweener? lever)
    {
        wait = true;
        mAwaitingRoll = true;
        mRollWaited = 0f;
        slotsReady?.SetActive(false);
        if (lever is not null && lever.IsAlive)
        {
            lever.ResetToBeginning();
            lever.PlayForward();
        }
    }

    public void OnGambleRoll(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Any reply ends the timeout, a refusal included.
        mAwaitingRoll = false;
        // A reply without an errorCode counts as a success, just like one that says "ok".
        var failed = data.TryGetMember("errorCode", out var code) && RecordConvert.ToText(code) != "ok";
        var roll = failed ? null : DataClass.Parse<DC_GambleRoll>(data);
        if (roll?.prizes is not { Count: > 0 })
        {
            // a refused or empty draw: the machine is free again and the balance shows the server's figures
            Ready();
            Request.GetUserInfo();
            return;
        }

        gambleRoll = roll;
        ParsePrize();
    }

    public void ParsePrize()
    {
        if (gambleRoll?.prizes is not { Count: > 0 } prizes)
        {
            return;
        }

        // Prizes are shown from the front of the list, one per run of the reels: a draw of three
        // leaves two for later calls from NextRoll.
        prize = prizes[0];
        prizes.RemoveAt(0);
        if (prize.addToWinners)
        {
            Request.GambleGet();
        }

        SetSlots(prize);
    }

    public void SetSlots(DC_GambleRollPrize shown)
    {
        var slots = LotterySlots.For(shown, mRandom);
        lotteryWin = slots.Win;
        if (slots.AskUserInfo)
        {
            Request.GetUserInfo();
        }

        // Stops at the shorter of the two lists; a reel number of 9 selects the sprite "icon9".
        for (var i = 0; i < spriteSlots.Count && i < slots.Reels.Length; i++)
        {
            spriteSlots[i].SpriteName = "icon" + slots.Reels[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Rewinding is needed for each prize, because the tweens stand at their end after a roll
        // or after Ready.
        foreach (var tween in tweenSlots)
        {
            tween.ResetToBeginning();
            tween.Enabled = true;
            tween.PlayForward();
        }
    }

    /// <summary>The reels stopped: the prize shows after a short pause.</summary>
    public void EndRoll()
    {
        // Called when the slowest reel's fade finishes; it stops every tween before the pause
        // begins.
        foreach (var tween in tweenSlots)
        {
            tween.Enabled = false;
        }

        StartRoutine(ShowPrize());
    }

    private IEnumerator ShowPrize()
    {
        yield return new WaitSeconds(PRIZE_PAUSE);
        // With no price text there is no window whose closing could raise LotteryNextRoll, so the
        // routine moves on by itself. This is how "nothing" and unknown prizes pass.
        if (lotteryWin is not { price.Length: > 0 } win)
        {
            NextRoll();
            yield break;
        }

        Player.SetLotteryWin(win);
        GameEventDispatcher.GameEvent(ClientEvent.LotteryDialogShow, [win, prize!]);
        SetTicker(LocaleManager.GetString("SLOTMACHINE_LAST_PRIZE").Replace("%value%", win.price, StringComparison.Ordinal));
    }

    public void NextRoll()
    {
        if (gambleRoll?.prizes is not { Count: > 0 })
        {
            Ready();
            return;
        }

        ParsePrize();
    }

    private void Ready()
    {
        slotsReady?.SetActive(true);
        wait = false;
        mAwaitingRoll = false;
        foreach (var tween in tweenSlots)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
            // Rewinding leaves the symbols transparent and flat, so sampling the end brings them
            // back at full size.
            tween.Sample(1f, false);
        }
    }

    public void HelpShow()
    {
        UIMessageWindow.Play(panelHelp, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [true, (Action)HelpHide]);
    }

    public void HelpHide()
    {
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        UIMessageWindow.Play(panelHelp, false);
    }

    public void ShowWinners() => GameEventDispatcher.GameEvent(ClientEvent.LotteryWinnersShow);

    protected override void Awake()
    {
        base.Awake();
        // Each lever can be pulled by its button or by a click on the rod, and both ways lead to
        // the same method.
        WindowButtons.Bind(SceneObject, "ButtonLever1", Lever1);
        WindowButtons.Bind(SceneObject, "ButtonLever2", Lever2);
        WindowButtons.Bind(SceneObject, "ButtonHelp", HelpShow);
        WindowButtons.Bind(SceneObject, "ButtonWinners", ShowWinners);
        WindowButtons.BindClick(SceneObject, "Lever1/Hit", Lever1);
        WindowButtons.BindClick(SceneObject, "Lever2/Hit", Lever2);
        if (panelHelp is not null)
        {
            WindowButtons.Bind(panelHelp.SceneObject, "BtnOk", HelpHide);
        }

        // the last reel to stop ends the roll
        if (tweenSlots.OfType<TweenAlpha>().LastOrDefault() is { } last)
        {
            last.SetOnFinished(EndRoll);
        }
    }

    protected override void Start()
    {
        // Neither the countdown nor the free label shows until the first OnGambleGet tells which
        // one applies.
        objTimer?.SetActive(false);
        labelFreeTurnAvailable?.SetActive(false);
        if (panelHelp is not null)
        {
            panelHelp.Alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (mAwaitingRoll)
        {
            mRollWaited += Time.DeltaTime;
            // Ready clears mAwaitingRoll, so the timeout fires once per pull; the player request
            // then corrects a price already taken off.
            if (mRollWaited >= ROLL_REPLY_TIMEOUT)
            {
                Debug.LogWarning("[UILottery] no draw from the server; the machine is ready again");
                Ready();
                Request.GetUserInfo();
            }
        }

        if (timer == 0f)
        {
            return;
        }

        timer -= Time.DeltaTime;
        // Setting exactly 0 makes the check above return from the next frame on, so the state is
        // requested once and not in every frame.
        if (timer <= 0f)
        {
            timer = 0f;
            Request.GambleGet();
        }

        if (panel is { Alpha: > 0f } && labelTimer is not null)
        {
            labelTimer.Text = Lib.FloatToTime(timer);
        }
    }

    private void SetTicker(string text)
    {
        if (labelTicker is not null)
        {
            labelTicker.Text = text;
        }
    }
}
