/*
 * Awake ties the section, race and phone buttons to the handlers here. A section click goes
 * through Section, which ends any friend visit, logs the click and raises SceneSet; it touches
 * neither the mark nor the lock. Those change in OnGameEvent, mostly when SceneSetted names a
 * screen and OnScreen picks the button to mark and whether the buttons work. The ids 0 to 7 hold
 * this together: Awake, OnScreen and SectionOf must agree on them.
 */
using Velkor;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The bottom bar: switches among the garage sections, opens the phone and the race choice,
/// marks the current section, locks while there is no car or the vinyl editor is open, and
/// shows the number of open quests on the mail badge.
/// </summary>
public class UIBottomPanel : GameEvent
{
    public UIButton? buttonRace;
    public UIButton? buttonPDA;
    public SceneObject? objLockButtons;
    public List<UIBottomButton> buttons = [];
    public SceneObject? mail;
    public UILabel? labelMail;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseQuestGet:
                var quests = args is [ExpandoObject record, ..] ? DataClass.Parse<DC_Quests>(record) : null;
                // A reply without a record counts as zero quests, which hides the badge; the label
                // then keeps its last number.
                var amount = quests?.questAmount ?? 0;
                mail?.SetActive(amount != 0);
                if (amount != 0 && labelMail is not null)
                {
                    labelMail.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                OnScreen(type);
                break;
            // This lock lasts until OnScreen lifts it: CarFront outside a visit and Styling both
            // enable the buttons, but only CarFront also hides objLockButtons.
            case ClientEvent.CarShopLockButtons:
                SetStatusButton(false);
                objLockButtons?.SetActive(true);
                break;
            case ClientEvent.FriendGarageEnter:
                SetSelected(0);
                break;
        }
    }

    /// <summary>
    /// Sets the toggle of the first button with this id and stops; an id that no button has changes
    /// nothing. The other toggles are not cleared here.
    /// </summary>
    public void SetSelected(int id)
    {
        foreach (var button in buttons)
        {
            if (button is not null && button.id == id)
            {
                button.Toggle?.Set(true);
                return;
            }
        }
    }

    /// <summary>
    /// Switches the race button and the section buttons together. buttonPDA is left out, so a lock
    /// doesn't reach the phone.
    /// </summary>
    public void SetStatusButton(bool value)
    {
        if (buttonRace is not null)
        {
            buttonRace.IsEnabled = value;
        }

        foreach (var button in buttons)
        {
            if (button?.Button is { } b)
            {
                b.IsEnabled = value;
            }
        }
    }

    public void SelectGarage()
    {
        // This has to be read before Section, which sets curFriend to null. After a visit curScene
        // is None when SceneSet asks for CarFront, so it no longer names the view seen at the
        // friend's.
        if (Player.curFriend is not null)
        {
            ListGUI.curScene = GarageSceneType.None;
        }

        Section(AMPManagerEventSectionClick.SectionTypes.Garage, GarageSceneType.CarFront);
        GameEventDispatcher.GameEvent(ClientEvent.ReturnToGarage);
    }

    public void SelectStyling() => Section(AMPManagerEventSectionClick.SectionTypes.Styling, GarageSceneType.Styling);

    public void SelectPartsShop() => Section(AMPManagerEventSectionClick.SectionTypes.Shop, GarageSceneType.PartsShop);

    public void SelectCarShop() => Section(AMPManagerEventSectionClick.SectionTypes.Automarket, GarageSceneType.CarShop);

    public void SelectParty() => Section(AMPManagerEventSectionClick.SectionTypes.Party, GarageSceneType.Party);

    public void SelectLottery() => Section(AMPManagerEventSectionClick.SectionTypes.Casino, GarageSceneType.Lottery);

    public void SelectChat() => Section(AMPManagerEventSectionClick.SectionTypes.Chat, GarageSceneType.Chat);

    public void PDA()
    {
        AMPManager.LogEvent(new AMPManagerEventSectionClick(AMPManagerEventSectionClick.SectionTypes.Phone));
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow);
    }

    public void Race()
    {
        TutorialArrowHolder.Hide(TutorialArrowPlace.RaceButton);
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
    }

    /// <summary>The friend's section: friends' garages open from the friends list, which is still to come.</summary>
    public void SelectFriend()
    {
        UIComingSoon.Show("FRIENDS_COMING_SOON");
        // The screen is taken at the click and handed over, so the mark returns to that screen's
        // section even if curScene changes during the wait.
        StartRoutine(KeepSection(ListGUI.curScene));
    }

    /// <summary>The section of a screen on the bar: the car views are the garage.</summary>
    public static int? SectionOf(GarageSceneType screen) =>
        screen switch
        {
            <= GarageSceneType.CarUnder => 1,
            GarageSceneType.Styling => 2,
            GarageSceneType.PartsShop => 3,
            GarageSceneType.CarShop => 4,
            GarageSceneType.Party => 5,
            GarageSceneType.Lottery => 6,
            GarageSceneType.Chat => 7,
            _ => null,
        };

    protected override void Awake()
    {
        base.Awake();
        Bind(0, SelectFriend);
        Bind(1, SelectGarage);
        Bind(2, SelectStyling);
        Bind(3, SelectPartsShop);
        Bind(4, SelectCarShop);
        Bind(5, SelectParty);
        Bind(6, SelectLottery);
        Bind(7, SelectChat);
        buttonRace?.OnClickList.Add(Race);
        buttonPDA?.OnClickList.Add(PDA);
    }

    protected override void Start() => mail?.SetActive(false);

    private void OnScreen(GarageSceneType type)
    {
        switch (type)
        {
            // During a visit this case doesn't match, so the friend mark set by FriendGarageEnter
            // and the current lock stay as they are.
            case GarageSceneType.CarFront when Player.curFriend is null:
                SetSelected(1);
                SetStatusButton(true);
                objLockButtons?.SetActive(false);
                break;
            case GarageSceneType.CarShop:
                SetSelected(4);
                break;
            case GarageSceneType.PartsShop:
                SetSelected(3);
                break;
            case GarageSceneType.Styling:
                SetSelected(2);
                // Undoes the lock set by the vinyl views below.
                SetStatusButton(true);
                break;
            case GarageSceneType.Chat:
                SetSelected(7);
                break;
            case GarageSceneType.Party:
                SetSelected(5);
                break;
            case GarageSceneType.Lottery:
                SetSelected(6);
                break;
            // The mark stays where it was; only the buttons are disabled.
            case GarageSceneType.VinylsSide or GarageSceneType.VinylsAngle or GarageSceneType.VinylsFront:
                SetStatusButton(false);
                break;
        }
    }

    private static void Section(AMPManagerEventSectionClick.SectionTypes section, GarageSceneType screen)
    {
        // Cleared before the event goes out, because listeners read it: with a friend still set,
        // OnScreen would skip CarFront and leave mark and lock unchanged.
        Player.curFriend = null;
        AMPManager.LogEvent(new AMPManagerEventSectionClick(section));
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [screen]);
    }

    // the toggle takes the click after the button: the mark goes back once it has
    private System.Collections.IEnumerator KeepSection(GarageSceneType screen)
    {
        yield return null;
        // A visit keeps its own mark, and a screen without a section gives null and changes
        // nothing. A click made in PartsShop gives 3, so the mark returns there.
        if (Player.curFriend is null && SectionOf(screen) is { } id)
        {
            SetSelected(id);
        }
    }

    // bound here, not in the template: a copied template must call its own copy
    private void Bind(int id, Action action)
    {
        // Goes through the whole list, unlike SetSelected, so buttons sharing an id all get the
        // handler.
        foreach (var button in buttons)
        {
            if (button is not null && button.id == id)
            {
                button.Button?.OnClickList.Add(action);
            }
        }
    }
}
