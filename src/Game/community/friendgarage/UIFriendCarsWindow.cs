/*
 * Opens, closes and refills the list of the visited friend's cars in answer to game events.
 * Showing the window and a change of car both go through Rebuild, whose routine clears the grid,
 * waits for the frame to end, copies the row template for each car and then starts the repeated
 * loading of visible rows. That loader and the rebuild share carItems, so the loader is stopped
 * before the list is cleared.
 */
using System.Collections;
using Engine;

/// <summary>The visited friend's cars, the current one marked; choosing one shows it in the garage.</summary>
public class UIFriendCarsWindow : GameEvent
{
    public UIPanel? panel;
    public UIGrid? rootList;
    public UIUserCarItem? itemCar;
    public SceneObject? itemBuyCar;
    public SceneObject? itemBuySlot;
    public Player? player;
    public List<UIUserCarItem> carItems = [];
    public Routine? checkItemsVisibilityCoroutine;

    private Routine? mRebuild;

    public bool IsShown { get; private set; }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.FriendGarageExit or ClientEvent.FriendGarageCarsHide:
                Hide();
                break;
            case ClientEvent.FriendGarageCarsShow:
                Show();
                break;
            case ClientEvent.FriendGarageChangeCar:
                Rebuild();
                break;
        }
    }

    public void Show()
    {
        Rebuild();
        IsShown = true;
        ShopWindowMotion.Show(panel, true, (Action)Hide);
    }

    public void Hide()
    {
        // Leaving the garage also ends up here when the window was not open, and then there is
        // nothing to animate.
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        ShopWindowMotion.Hide(panel);
    }

    /// <summary>Each rebuild cancels the one still running.</summary>
    public void Rebuild()
    {
        StopRoutine(mRebuild);
        mRebuild = StartRoutine(RebuildRoutine());
    }

    private IEnumerator RebuildRoutine()
    {
        StopRoutine(checkItemsVisibilityCoroutine);
        checkItemsVisibilityCoroutine = null;
        itemCar?.SceneObject.SetActive(false);
        carItems.Clear();
        if (rootList is null)
        {
            yield break;
        }

        Lib.RemoveObjects(rootList.Transform);
        // With no friend or no car list the window stays empty, the old rows being gone already.
        if (Player.curFriend?.userInfo is not { cars: { } cars } info)
        {
            yield break;
        }

        // A newer Rebuild can stop the routine at this point, before it has added a row, so rows
        // of two rebuilds don't mix.
        yield return new WaitEndOfFrame();
        foreach (var car in cars)
        {
            if (itemCar is not null && Lib.AddObject(itemCar, rootList.Transform, true) is { } row)
            {
                row.SetData(car);
                row.toggle?.Set(car.id == info.currentCarID, false);
                carItems.Add(row);
            }
        }

        rootList.Reposition();
        yield return new WaitFixedStep();
        // Laid out again a step later, so that LoadVisible judges the rows by their settled
        // places.
        rootList.Reposition();
        UIUserCarItem.LoadVisible(carItems);
        checkItemsVisibilityCoroutine = StartRoutine(UIUserCarItem.LoadVisibleEverySecond(carItems));
    }

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
