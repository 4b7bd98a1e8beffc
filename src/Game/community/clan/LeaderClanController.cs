/*
 * Shows the leader's panel from Clans.UserClanData and sends the leader's actions to the server.
 * Awake hooks the buttons and the note field; OnEnable draws at once, or first waits in a routine
 * while the clan's size is still 0. ClanInfoUpdated redraws the panel, or switches to the no-clan
 * panel when the record no longer names a clan.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace Ravenbolt.Clan;

/// <summary>The leader's view of the own clan: the note editor, the join requests and the delete button.</summary>
public class LeaderClanController : ClanInfoController
{
    /// <summary>How long the panel waits for the clan's size before it shows what it has.</summary>
    public const float WaitForClanInfoSeconds = 10f;

    public UIButton? mBtnRemoveClan;
    public UIButton? mBtnRequests;
    public UIButton? mBtnUpgrade;
    public UIButton? mBtnSave;
    public UILabel? mBtnSaveText;
    public UIInput? mNoteTF;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        base.OnGameEvent(eName, args);
        if (eName == ClientEvent.ClanInfoUpdated)
        {
            OnClanInfoUpdated();
        }
    }

    public void OnClanInfoUpdated()
    {
        // Ids of 0 or below, and a missing state, mean no clan. Only an active panel switches the
        // window; a hidden one just refreshes, so it does not replace the panel on show.
        if (SceneObject.ActiveInHierarchy && (Clans?.UserClanData.clanID ?? -1) <= 0)
        {
            ClanWindow.instance?.showPanel(ClanWindow.instance.mPanelNoClan);
        }
        else
        {
            UpdateInfo(null);
        }
    }

    public override void UpdateInfo(object? data)
    {
        if (Clans?.UserClanData is not { } clan)
        {
            return;
        }

        Header(clan);
        if (mNoteTF is not null)
        {
            // The handlers are copied and taken off while the note is set, so that filling the
            // field does not count as an edit. The ToList copy is needed because Clear empties the
            // list itself.
            var change = mNoteTF.OnChange.ToList();
            mNoteTF.OnChange.Clear();
            mNoteTF.SetValue(clan.note ?? string.Empty, false);
            mNoteTF.OnChange.AddRange(change);
        }

        // Header has already run above, hence header: false.
        Show(clan, clan.users, FillItemInfo, cacheTest: true, emptySlots: true, header: false);
    }

    public void OnBtnSaveNoteClick() => Request.Clan.SetDescription(mNoteTF?.Value ?? string.Empty);

    public void onNoteTextFieldChange()
    {
    }

    public void onBtnRemoveClanClick()
    {
        // With one member, or no member list, the confirmation appears; from two members on, only
        // the message with the conditions does.
        if ((Clans?.UserClanData.users?.Count ?? 0) < 2)
        {
            ClanWindow.Dialog(ClanWindow.SureDialog("CLAN_SURE_DELETE", Request.Clan.Remove));
        }
        else
        {
            ClanWindow.Message("CLAN_DELETE_CONDITIONS");
        }
    }

    public void onBtnRequestsClick()
    {
        if (ClanWindow.instance is { } window)
        {
            window.topButtons?.DisableMyClanButton();
            window.showPanel(window.mPanelRequests);
        }
    }

    public void show()
    {
        SceneObject.SetActive(true);
        UpdateInfo(null);
    }

    public void hide() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        mBtnRemoveClan?.OnClickList.Add(onBtnRemoveClanClick);
        mBtnRequests?.OnClickList.Add(onBtnRequestsClick);
        mNoteTF?.OnChange.Add(onNoteTextFieldChange);
        mNoteTF?.OnSubmit.Add(OnBtnSaveNoteClick);
        mBtnSave?.OnClickList.Add(OnBtnSaveNoteClick);
    }

    protected override void OnEnable()
    {
        // A missing state is also "not 0", so it takes the direct path, where UpdateInfo returns
        // without drawing.
        if (Clans?.UserClanData.maxUsers is not 0)
        {
            UpdateInfo(null);
        }
        else
        {
            StartRoutine(WaitForClanInfo());
        }
    }

    // the size comes with the clan's answer; an answer that never comes must not keep the panel waiting
    private IEnumerator WaitForClanInfo()
    {
        // Checks about every 0.1 seconds, some 100 times at most; the loop also ends if the state
        // disappears.
        for (var waited = 0f; waited < WaitForClanInfoSeconds && Clans?.UserClanData.maxUsers is 0; waited += 0.1f)
        {
            yield return new WaitSeconds(0.1f);
        }

        UpdateInfo(null);
    }
}
