/*
 * Keeps the stake rows and moves a clip region to reveal or cover them. The owning panel calls
 * SetData on each opening, which replaces the rows and announces the first stake. Show, Hide and
 * Switch only set a flag, and Update eases the region towards the position that flag selects.
 * Opening also sends a count request, whose reply the rows handle themselves.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// The slide-down list of stakes shared by the race panels. Its clip region slides over the rows,
/// and each opening asks the server how popular each stake is.
/// </summary>
public class UIRaceBetList : GameEvent
{
    public Color colorRUR = UISkin.SoftCurrency;
    public Color colorEUR = UISkin.HardCurrency;
    public SceneObject? prefItem;
    public UIGrid? rootItems;
    /// <summary>
    /// Centre heights of the clip region: this one covers the rows, the next one uncovers them.
    /// </summary>
    public float startPositionList = 200f;
    public float endPositionList = -120f;
    public bool show;
    public UIPanel? panel;

    /// <summary>
    /// Set by the first TakeTemplate, whether Start or SetData made that call.
    /// </summary>
    private bool mStarted;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.RaceBetListShow:
                Show();
                break;
            case ClientEvent.RaceBetListHide:
                Hide();
                break;
        }
    }

    public void Show()
    {
        show = true;
        Request.RaceGetCount();
    }

    public void Hide() => show = false;

    /// <summary>
    /// Bound to the stake button through ClickList. Only the opening half asks for counts; closing
    /// sends nothing.
    /// </summary>
    public void Switch()
    {
        show = !show;
        if (show)
        {
            Request.RaceGetCount();
        }
    }

    /// <summary>One row per stake in list order; the first stake, the free race, becomes the chosen one.</summary>
    public void SetData(List<DC_BetItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // SetData may run before Start, and the template must be hidden and the panel found by
        // then.
        TakeTemplate();
        if (rootItems is null || !rootItems.IsAlive || prefItem is null)
        {
            return;
        }

        // Old rows go first, or each opening would add another full set below them.
        Lib.RemoveObjects(rootItems.Transform);
        foreach (var item in items)
        {
            var row = Lib.AddObject(prefItem, rootItems.Transform, true);
            row?.GetComponent<UIRaceBetListItem>()?.SetData(item);
        }

        rootItems.Reposition();
        if (items.Count > 0)
        {
            // The event goes to the race panels, and one that is not shown ignores it. Show
            // therefore sets its flag before it calls SetData. With an empty list nothing is sent
            // and the earlier choice stands.
            GameEventDispatcher.GameEvent(ClientEvent.RaceSelectBet, [items[0]]);
        }
    }

    protected override void Start() => TakeTemplate();

    protected override void Update()
    {
        if (panel is null || !panel.IsAlive)
        {
            return;
        }

        var region = panel.BaseClipRegion;
        var target = show ? endPositionList : startPositionList;
        // Covers a share of the remaining way each frame: from 200 towards -120 with a step of
        // 0.02 s the share is 0.2, so y becomes 136. The clamp makes a frame of 0.1 s or longer
        // land on the target instead of passing it.
        var y = region.Y + ((target - region.Y) * Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        panel.BaseClipRegion = new Vector4(region.X, y, region.Z, region.W);
    }

    private void TakeTemplate()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        prefItem?.SetActive(false);
        panel ??= SceneObject.GetComponent<UIPanel>();
    }
}
