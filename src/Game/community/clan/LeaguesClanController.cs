/*
 * Lists clans by league or by search and opens the one that is clicked. RequestLeague and Search
 * only send a request; the rows are built later, when ClanListUpdated or ClanInfoUpdated leads to
 * OnClanListUpdated, which reads Clans.mClanList. LastLeagueString remembers the league to return
 * to, and mItemsClans links each row object to its clan for the click handler. Start must register
 * the league buttons before MarkLeague can colour them.
 */
using System.Globalization;
using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace Ravenbolt.Clan;

/// <summary>The clans of one league, or those a search by name found; a row opens its clan.</summary>
public class LeaguesClanController : GameEvent
{
    public const int ITEM_HEIGHT = 30;
    public const string LeagueStringIdA = "a_league";
    public const string LeagueStringIdB = "b_league";
    public const string LeagueStringIdC = "c_league";
    public const string LeagueStringIdD = "d_league";
    public const string LeagueStringIdE = "e_league";

    public UISlider? LeaguesSlider;
    public UIScrollView? ScrollView;
    /// <summary>
    /// Holds the league asked for last; OnEnable and an emptied search field request it again. A
    /// search leaves it unchanged.
    /// </summary>
    public string LastLeagueString = LeagueStringIdA;
    public UIButton? aLeagueBtn;
    public UIButton? bLeagueBtn;
    public UIButton? cLeagueBtn;
    public UIButton? dLeagueBtn;
    public UIButton? eLeagueBtn;
    public SceneObject? mPanel;
    public UIGrid? mItemsContainer;
    public UIInput? mSearchTextField;
    public UILabel? mSearchTextFieldDefaultText;
    public ClanItem? itemTemplate;
    /// <summary>
    /// Replaced together with the rows, so it holds only rows of the list now shown.
    /// </summary>
    public Dictionary<SceneObject, DC_Clan> mItemsClans = [];
    public Dictionary<string, UIButton> mLeaguesButtons = [];

    private static ClanState? Clans => Response.clanState;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.ClanInfoUpdated or ClientEvent.ClanListUpdated)
        {
            OnClanListUpdated();
        }
    }

    public void RegisterLeagueButton(UIButton? button, string stringId)
    {
        if (button is null)
        {
            return;
        }

        if (button.SceneObject.GetComponentInChildren<UILabel>() is { } label)
        {
            // The id is part of the text key: "a_league" looks up "CLAN_LEAGUE_a_league".
            label.Text = ClanWindow.Text("CLAN_LEAGUE_" + stringId);
        }

        // Clearing first means that registering a button again does not send the request twice per
        // click.
        button.OnClickList.Clear();
        button.OnClickList.Add(() => RequestLeague(stringId));
        mLeaguesButtons[stringId] = button;
    }

    public void RequestLeague(string stringId)
    {
        SliderToTop();
        LastLeagueString = stringId;
        Request.Clan.RequestTop(stringId);
        MarkLeague(stringId);
    }

    // the league whose list is shown stands out among the five
    private void MarkLeague(string? stringId)
    {
        foreach (var (id, button) in mLeaguesButtons)
        {
            // Buttons can be destroyed while the dictionary still holds them; those are skipped. A
            // null id matches none, so all the others get the plain colour.
            if (button.IsAlive)
            {
                button.DefaultColor = id == stringId ? UISkin.Accent : UISkin.PanelColor;
            }
        }
    }

    public void Show()
    {
        // The request comes before showPanel because it sets LastLeagueString to the first league;
        // if showing the panel triggers OnEnable, that asks for the same league and not for an
        // older one.
        RequestLeague(LeagueStringIdA);
        if (ClanWindow.instance is { } window)
        {
            window.showPanel(window.mPanelLeagues);
        }
    }

    public void OnClanListUpdated()
    {
        if (mItemsContainer is null)
        {
            return;
        }

        // The old rows and their map go first, since each update rebuilds the whole list.
        Lib.RemoveObjects(mItemsContainer.Transform);
        mItemsClans = [];
        var place = 1;
        foreach (var clan in Clans?.mClanList ?? [])
        {
            // A missing template or a row that could not be added ends the loop, leaving the list
            // at the rows made so far.
            if (itemTemplate is null || Lib.AddObject(itemTemplate, mItemsContainer.Transform, true) is not { } row)
            {
                break;
            }

            mItemsClans[row.SceneObject] = clan;
            Set(row.nameText, Global.PrepareName(clan.name));
            // The place is the position in the received list, counted from 1, and not a value of
            // the clan record; search results are therefore numbered from 1 as well.
            Set(row.placeText, place++.ToString(CultureInfo.InvariantCulture));
            // 12 members of 30 show as "12/30".
            Set(row.populationText, clan.users.ToString(CultureInfo.InvariantCulture) + "/" + clan.maxusers.ToString(CultureInfo.InvariantCulture));
            Set(row.ratingText, clan.rating.ToString(CultureInfo.InvariantCulture));
            if (row.DragScrollView is not null)
            {
                row.DragScrollView.ScrollView = ScrollView;
            }

            if (row.GetComponent<UIButton>() is { } button)
            {
                // The variable belongs to this pass of the loop, so each handler keeps its own
                // row.
                var clicked = row.SceneObject;
                button.OnClickList.Clear();
                button.OnClickList.Add(() => OnItemsContainerClick(clicked));
            }
        }

        // The grid is laid out once all rows are in; scrolling to the top follows, so it works on
        // the new layout.
        mItemsContainer.Reposition();
        SliderToTop();
    }

    public void onSearchTextFieldClick()
    {
        // Only the untouched prompt is cleared; a text the player typed survives the click.
        if (mSearchTextField is not null && mSearchTextField.Value == Placeholder)
        {
            mSearchTextField.SetValue(string.Empty, false);
        }
    }

    public void onSearchTextChange()
    {
        if (mSearchTextField is not { } field)
        {
            return;
        }

        var text = field.Value;
        // An empty field brings back the prompt and the last league.
        if (text.Length == 0)
        {
            field.SetValue(Placeholder, false);
            RequestLeague(LastLeagueString);
        }
        else if (text.Length > 1 && text[1..] == Placeholder)
        {
            field.SetValue(text[..1], false);
            Search(text[..1]);
        }
        else
        {
            Search(text.ToLowerInvariant());
        }
    }

    public void OnItemsContainerClick(SceneObject row)
    {
        if (!mItemsClans.TryGetValue(row, out var clan) || ClanWindow.instance is not { } window)
        {
            return;
        }

        // A clan whose id matches the player's own record opens through the own-clan tab; for the
        // others the details are requested and the info panel shown.
        if (Clans?.UserClanData is { } own && clan.id == own.clanID)
        {
            window.topButtons?.EnableMyClanButton();
            window.ShowMyClanWindow(true);
            return;
        }

        Request.Clan.RequestClanInfo(clan.id, -1);
        window.showPanel(window.mPanelClanInfoFromLeagues);
    }

    protected override void Start()
    {
        if (mSearchTextFieldDefaultText is not null)
        {
            mSearchTextFieldDefaultText.Text = ClanWindow.Text("CLAN_LEAGUES_SEARCH");
            if (mSearchTextField is not null)
            {
                // The input's default text and the prompt that the search handlers compare with
                // come from the same label, so they agree.
                mSearchTextField.DefaultText = mSearchTextFieldDefaultText.Text;
            }
        }

        if (mItemsContainer is not null)
        {
            Lib.RemoveObjects(mItemsContainer.Transform);
        }

        mSearchTextField?.OnChange.Add(onSearchTextChange);
        RegisterLeagueButton(aLeagueBtn, LeagueStringIdA);
        RegisterLeagueButton(bLeagueBtn, LeagueStringIdB);
        RegisterLeagueButton(cLeagueBtn, LeagueStringIdC);
        RegisterLeagueButton(dLeagueBtn, LeagueStringIdD);
        RegisterLeagueButton(eLeagueBtn, LeagueStringIdE);
        // OnEnable may have requested a league while no button was registered yet, so the mark is
        // set again here.
        MarkLeague(LastLeagueString);
    }

    protected override void OnEnable() => RequestLeague(LastLeagueString);

    private void Search(string name)
    {
        // Search results belong to no league, so no button stays marked.
        MarkLeague(null);
        Request.Clan.Search(name);
    }

    private string Placeholder => mSearchTextFieldDefaultText?.Text ?? string.Empty;

    private void SliderToTop()
    {
        if (LeaguesSlider is not null)
        {
            LeaguesSlider.Value = 0f;
        }

        ScrollView?.ResetPosition();
    }

    private static void Set(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
