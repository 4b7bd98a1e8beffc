/*
 * Drives the news window inside a headless game and checks what it shows and where its buttons
 * lead. xUnit builds the class anew for each case, so every case starts with a fresh PhoneFixture.
 * A test first gives the player a calendar, then raises LoaderFadeHide (the news by itself) or
 * WindowPDAShow (the news in the phone), and steps frames before it reads the window. The calendar
 * has to be in place before the event, because the pages are made from it. The button targets are
 * also checked without a window, through UINewsItem.ActionOf.
 */
using Engine;
using Game.Tests.Widgets;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Phone;

/// <summary>The news: when it opens by itself, its pages and blank page, its paging, and where each page's button leads.</summary>
public sealed class NewsTests : IDisposable
{
    private readonly PhoneFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private UINews News => mGame.News;

    private static ExpandoObject Params(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }

    /// <summary>
    /// Raises the event that ends a loading screen, then runs 15 frames so that the news can open
    /// and its veil can reach full alpha before the test reads them.
    /// </summary>
    private void FadeHides()
    {
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        mGame.Host.Step(15);
    }

    [Fact]
    public void After_the_first_loading_fade_the_news_opens_once_with_its_own_veil_and_a_page_per_news_entry()
    {
        // The entries get ids 1 to 4. Only ids 3 (payment.money) and 1 (news) become pages, the
        // higher id first, and the page objects are named after those ids; customize.buyRPM and
        // race.competition give no page.
        PhoneFixture.Calendar(("news", null), ("customize.buyRPM", Params(("price0", 1), ("price1", 1), ("price2", 1), ("price3", 1), ("price4", 1))), ("payment.money", Params(("price", 3))), ("race.competition", null));
        FadeHides();

        Assert.True(UINews.shown);
        Assert.True(News.IsOpen);
        Assert.False(News.inPDA);
        Assert.True(News.fader!.ActiveInHierarchy);
        var veil = News.fader.GetComponent<UIPanel>()!;
        Assert.True(veil.CalculateFinalAlpha() > 0.99f);
        Assert.True(News.bg1!.ActiveSelf && News.bg2!.ActiveSelf);
        Assert.Equal(["3", "1"], News.items.Select(i => i.SceneObject.Name));
        Assert.Equal([0, 1], News.items.Select(i => i.index));
        Assert.False(News.buttonPrev!.IsEnabled);
        Assert.True(News.buttonNext!.IsEnabled);

        PointerClick.Click(mGame.Host, News.buttonNext);
        mGame.Host.Step(30);
        // With two pages, index 1 is the last, so the next button goes off and the previous one
        // comes on.
        Assert.Equal(1, News.index);
        Assert.True(News.buttonPrev.IsEnabled);
        Assert.False(News.buttonNext.IsEnabled);
        // Paging moves the whole list, so the spring's target is the page's own X position
        // negated.
        Assert.Equal(-News.items[1].Transform.LocalPosition.X, News.springPanel!.Target.X);

        // a click on the veil closes it; a later fade does not open it again
        News.Close();
        mGame.Host.Step(20);
        Assert.False(News.IsOpen);
        Assert.False(News.panel!.SceneObject.ActiveSelf);
        // UINews.shown was set by the first opening, and a second fade in the same game must leave
        // the window closed.
        FadeHides();
        Assert.False(News.IsOpen);
    }

    [Fact]
    public void A_player_the_server_just_registered_or_one_choosing_an_account_gets_no_news_by_itself()
    {
        PhoneFixture.Calendar(("news", null));
        // Each of the two flags has to hold the news back alone, so they are raised one after the
        // other.
        Response.userNotFound = true;
        FadeHides();
        Assert.False(News.IsOpen);
        Assert.False(UINews.shown);

        Response.userNotFound = false;
        UIChooseAccountWindow.mShown = true;
        FadeHides();
        Assert.False(News.IsOpen);

        // The held-back fades left UINews.shown false, so the one automatic opening is still to be
        // had once both flags are down.
        UIChooseAccountWindow.mShown = false;
        FadeHides();
        Assert.True(News.IsOpen);
    }

    [Fact]
    public void A_calendar_of_skipped_entries_opens_an_empty_pager_alone_and_the_blank_page_in_the_phone()
    {
        PhoneFixture.Calendar(("customize.buyMoment", Params(("price", 5))), ("rent.car", null), ("action.simple", null));
        // The collider's state is noted before the opening, because an empty pager must leave the
        // button as it was, whichever state that is.
        var prev = News.buttonPrev!.GetComponent<Collider>()!.Enabled;
        FadeHides();
        Assert.True(News.IsOpen);
        Assert.Empty(News.items);
        Assert.Equal(0, News.rootList!.Transform.ChildCount);
        Assert.Equal(prev, News.buttonPrev.GetComponent<Collider>()!.Enabled);

        News.Close();
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow);
        mGame.Host.Step(15);
        Assert.True(News.IsOpen && News.inPDA);
        Assert.False(News.fader!.ActiveSelf);
        Assert.False(News.bg1!.ActiveSelf);
        // Instantiated objects carry a "(Clone)" suffix, which is cut off to compare the bare
        // template name. Unlike the window that opened by itself, the phone fills the empty list
        // with one blank page.
        Assert.Equal(["BlankItem"], Enumerable.Range(0, News.rootList.Transform.ChildCount).Select(i => News.rootList.Transform.GetChild(i).SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The entry's type can decide before its goto: payment.money needs no goto, and premium.price
    /// leads to OpenPremium even with goto "style". The model id comes through for shopCar and
    /// shopCarSale; an unknown goto such as "carshop" gives no action and model 0, although the
    /// entry holds 9.
    /// </summary>
    [Theory]
    [InlineData("news", "money", 0, null, "OpenWallet", 0)]
    [InlineData("payment.money", null, 0, null, "OpenWallet", 0)]
    [InlineData("news", "premium", 0, null, "OpenPremium", 0)]
    [InlineData("premium.price", "style", 0, null, "OpenPremium", 0)]
    [InlineData("news", "style", 0, null, "OpenStyling", 0)]
    [InlineData("news", "shop", 0, null, "OpenShop", 0)]
    [InlineData("news", "shopCar", 7, null, "OpenCarShop", 7)]
    [InlineData("news", "track", 0, null, "OpenTournament", 0)]
    [InlineData("news", "shopCarSale", 9, null, "OpenCarShop", 9)]
    [InlineData("news", "carshop", 9, null, null, 0)]
    [InlineData("news", null, 0, null, null, 0)]
    public void A_page_button_leads_where_its_entry_says(string type, string? go, int model, string? unused, string? action, int shownModel)
    {
        _ = unused;
        var members = new List<(string, object?)>();
        if (go is not null)
        {
            members.Add(("goto", go));
        }

        // Zero stands for an entry without a model, so the member is left out instead of being
        // written as 0.
        if (model != 0)
        {
            members.Add(("gotoModelID", model));
        }

        if (type == "premium.price")
        {
            members.AddRange([("price0", 1), ("price1", 2), ("price2", 3)]);
        }

        PhoneFixture.Calendar((type, Params([.. members])));
        // The entry is read back from the player's calendar, so the parsing in SetData is tested
        // along with the choice of action.
        var calendar = Player.instance!.calendar!;
        Assert.Equal((action, shownModel), UINewsItem.ActionOf(calendar.list![0], calendar));
    }

    [Theory]
    [InlineData("OpenWallet", ClientEvent.WalletShow, null)]
    [InlineData("OpenPremium", ClientEvent.VipDialogShow, null)]
    [InlineData("OpenStyling", ClientEvent.SceneSet, GarageSceneType.Styling)]
    [InlineData("OpenShop", ClientEvent.SceneSet, GarageSceneType.PartsShop)]
    [InlineData("OpenCarShop", ClientEvent.SceneSet, GarageSceneType.CarShop)]
    public void An_action_button_hides_the_phone_then_opens_its_window(string go, ClientEvent opened, GarageSceneType? scene)
    {
        var entry = go switch
        {
            "OpenWallet" => ("news", Params(("goto", "money"))),
            "OpenPremium" => ("news", Params(("goto", "premium"))),
            "OpenStyling" => ("news", Params(("goto", "style"))),
            "OpenShop" => ("news", Params(("goto", "shop"))),
            _ => ("news", Params(("goto", "shopCar"), ("gotoModelID", 4))),
        };
        PhoneFixture.Calendar(entry);
        // A friend is set beforehand so that the car shop case can show that its action clears it.
        Player.curFriend = new DC_User("9", "AN");
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow);
        mGame.Host.Step(15);
        // Drops the events of the phone's opening, so that the order checked below comes from the
        // click alone.
        mGame.Events.Clear();
        var item = Assert.Single(News.items);
        Assert.True(item.button!.SceneObject.ActiveSelf);

        PointerClick.Click(mGame.Host, item.button);
        mGame.Host.Step(20);

        var kinds = mGame.Events.Select(e => e.Kind).ToList();
        // IndexOf gives -1 for a missing event. The first test rules that out for the hide, and
        // being greater than the hide's index then proves that the opening event came too.
        Assert.True(kinds.IndexOf(ClientEvent.WindowPDAHide) >= 0 && kinds.IndexOf(ClientEvent.WindowPDAHide) < kinds.IndexOf(opened));
        Assert.False(mGame.Phone.shown);
        var args = mGame.Events.First(e => e.Kind == opened).Args;
        if (scene is { } s)
        {
            Assert.Equal(s, args![0]);
        }

        if (go == "OpenWallet")
        {
            Assert.Equal([false], args!);
        }

        if (go == "OpenCarShop")
        {
            // The scene event names only the scene; the model id 4 travels in this static field.
            Assert.Equal(4, UICarShopCarsList.mCarIDToShowAfterSceneSet);
            Assert.Null(Player.curFriend);
        }
    }
}
