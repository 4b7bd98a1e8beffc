/*
 * Drives UIMessageWindow, UIDialogWindow and UIPopUp through the events that open them, then calls
 * their button methods and checks what they show and raise. The constructor loads a small locale,
 * builds the main windows and adds a listener that records each event with its arguments. It steps
 * the host and clears that record, so the assertions see just what the test itself caused. Tests
 * read results from that list, from widget state, or from hooks such as the URL opener.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core;
using Velkor.Utils;

namespace Game.Tests.Windows;

/// <summary>The message window, the yes/no dialog and the user pop-up as "Main" builds them.</summary>
public sealed class SceneWindowTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly BusFixture.Listener log;
    private readonly List<(ClientEvent Kind, object[]? Args)> events = [];

    public SceneWindowTests()
    {
        host = new HeadlessHost();
        // The tests depend on these entries: the EUR name marks which prices get coloured, and the
        // last one is the text expected when a visited user has no car.
        LocaleManager.SetLocaleData("MONEY_EUR=EUR\nSYSTEM_MESSAGE_HEADER=Notice\nGARAGE_USER_HAS_NO_CAR=No car");
        var ui = UIRoot.Create("UI");
        var root = new SceneObject("Root").AddComponent<Root>();
        MainWindows.Build(ui, root);
        log = new SceneObject("Log").AddComponent<BusFixture.Listener>();
        log.Handler = (_, kind, args) => events.Add((kind, args));
        host.Step(2);

        // what the scene's root raises on its start is not what a test does
        events.Clear();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// The null-forgiving operator means a component absent from the scene shows up as a null
    /// reference at the caller, not as a failed assertion here.
    /// </summary>
    private static T Find<T>()
        where T : Component => SceneObject.FindObjectOfType<T>()!;

    [Theory]
    [InlineData("notEnoughMoney", 1)]
    [InlineData("tooManyCars", 0)]
    [InlineData(null, 0)]
    public void Closing_a_message_runs_its_action_and_only_a_money_error_opens_the_wallet(string? error, int wallets)
    {
        var closed = 0;
        var message = new DC_Message { title = "T", text = "Body", error = error };
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [message, (Action)(() => closed++)]);
        // Emptying the message after the event proves that the label was filled while the event
        // was delivered and does not follow later changes to the object.
        message.text = string.Empty;
        var window = Find<UIMessageWindow>();
        Assert.Equal("Body", window.labelMessage!.Text);

        window.Hide();
        // The list pattern matches an argument array holding exactly one element, a boxed true, so
        // a wallet event with other arguments is not counted.
        Assert.Equal(wallets, events.Count(e => e.Kind == ClientEvent.WalletShow && e.Args is [true]));

        // the wallet opens in its own window: the message closes for good
        Assert.False(window.IsShown);
        Assert.Equal(1, closed);
        Assert.Equal(wallets, events.Count(e => e.Kind == ClientEvent.WalletShow && e.Args is [true]));
        Assert.False(window.IsShown);
    }

    [Theory]
    [InlineData(false, null, -40f)]
    [InlineData(false, "http://pictures.local/a.png", 0f)]
    [InlineData(true, null, 0f)]
    public void A_dialog_without_any_icon_moves_its_text_and_buttons_left(bool sprite, string? url, float shift)
    {
        var dialog = Find<UIDialogWindow>();
        // The default positions are read before the event and serve as the base for the expected
        // shift, so the test does not depend on the layout's actual coordinates.
        var x = dialog.mMessageContainerDefaultX;
        var yesX = dialog.mBtnYesDefaultX;

        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData { title = "Buy", text = "Sure?", price = "10", iconUrl = url, SpriteIcon = sprite ? new UISpriteData("icon_star", 0, 0, 33, 33) : null },
        ]);

        // Text and button must move by the same amount: 40 units left when there is neither sprite
        // nor URL, and nothing when either is given. The URL icon's object is active just for the
        // row with a URL, so a sprite alone leaves it off.
        Assert.Equal(x + shift, dialog.mMessageContainer!.LocalPosition.X);
        Assert.Equal(yesX + shift, dialog.mBtnYes!.LocalPosition.X);
        Assert.Equal(url is not null, dialog.icon!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("5 EUR", "[01bdfe]5 EUR")]
    [InlineData("500 RUR", "500 RUR")]
    [InlineData("", "")]
    public void A_price_in_the_hard_currency_is_coloured(string price, string shown)
    {
        // A price naming the EUR currency gains the colour tag in front, so "5 EUR" becomes
        // "[01bdfe]5 EUR". Another currency and an empty price come through unchanged.
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow, [new DC_DialogData { price = price }]);

        Assert.Equal(shown, Find<UIDialogWindow>().labelPrice!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_buttons_run_their_action_then_close(bool yes)
    {
        var ran = string.Empty;
        // Both callbacks write to the same variable, so the final value tells which one ran last,
        // and an empty string would mean that neither did.
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
            [new DC_DialogData { textYes = "Yes", textNo = "No", callBackYes = () => ran = "yes", callBackNo = () => ran = "no" }]);
        var dialog = Find<UIDialogWindow>();
        Assert.True(dialog.IsShown);
        Assert.Equal("Yes", dialog.labelYes!.Text);

        if (yes)
        {
            dialog.Yes();
        }
        else
        {
            dialog.No();
        }

        Assert.Equal(yes ? "yes" : "no", ran);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void Visiting_a_user_without_a_car_stays_put_and_says_so()
    {
        // A carID of 0 stands for a user without a car; the next test uses 12 to take the other
        // path.
        var user = new DC_User("9", "VK") { userInfo = new DC_UserInfo { id = 4, carID = 0 } };
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);

        Find<UIPopUp>().FriendGarage();

        Assert.Null(Player.curFriend);
        Assert.DoesNotContain(events, e => e.Kind == ClientEvent.SceneSet);
        Assert.Contains(events, e => e.Kind == ClientEvent.FriendGarageExit);
        // Single throws unless exactly one message was raised, so a repeated notice fails the test
        // as well as a missing one.
        var shown = Assert.IsType<DC_Message>(events.Single(e => e.Kind == ClientEvent.WindowMessageShow).Args![0]);
        Assert.Equal("No car", shown.text);
    }

    [Fact]
    public void Visiting_a_user_with_a_car_asks_for_the_info_and_goes_to_the_front_view()
    {
        var sent = new List<string>();
        // The hook collects command names in place of a real exchange, which lets the test assert
        // that the visit asks for user.info and nothing else.
        GameState.Current.Request.Sent = (command, _) => sent.Add(command);
        GameState.Current.Request.SendsWithoutFacade = true;
        var user = new DC_User("9", "VK") { userInfo = new DC_UserInfo { id = 4, carID = 12 } };
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);

        Find<UIPopUp>().FriendGarage();

        Assert.Same(user, Player.curFriend);
        Assert.Equal(["user.info"], sent);
        // The last SceneSet is the one that counts, as earlier switches may also have been
        // recorded.
        Assert.Equal(GarageSceneType.CarFront, events.Last(e => e.Kind == ClientEvent.SceneSet).Args![0]);
    }

    [Theory]
    [InlineData("https://social.local/id5", true)]
    [InlineData("http://social.local/id5", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("social.local/id5", false)]
    [InlineData("", false)]
    public void The_profile_link_of_another_player_opens_only_as_a_web_page(string link, bool opened)
    {
        var seen = new List<Uri>();
        // Collecting the addresses here keeps the test from starting a browser. Just the http and
        // https rows may add one; a file path, a script, a link without a scheme and an empty link
        // must add none.
        Application.UrlOpener = seen.Add;
        var user = new DC_User("9", "VK");
        user.networkInfo.link = link;
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);

        Find<UIPopUp>().Link();

        Assert.Equal(opened ? 1 : 0, seen.Count);
        // The friend list is told to hide whether or not the link was opened.
        Assert.Contains(events, e => e.Kind == ClientEvent.FriendListHide);
    }

    [Fact]
    public void The_pop_up_fades_in_and_out_with_its_own_tweens()
    {
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [new DC_User("1", "VK")]);
        var popUp = Find<UIPopUp>();
        Assert.True(popUp.IsShown);
        host.Step(30);
        Assert.Equal(1f, popUp.SceneObject.GetComponent<UIPanel>()!.Alpha, 3);

        GameEventDispatcher.GameEvent(ClientEvent.PopUpHide);
        host.Step(30);
        // The steps let the hide tweens finish. Values are compared to three decimals, and the
        // pop-up rests at scale 0.9 rather than 1 once it has faded out.
        Assert.Equal(0f, popUp.SceneObject.GetComponent<UIPanel>()!.Alpha, 3);
        Assert.Equal(0.9f, popUp.Transform.LocalScale.X, 3);
    }
}
