/*
 * Checks the window's social features against recorded effects instead of a real network. The
 * constructor hooks the request sender into mSent and a scene listener into mEvents, so a test
 * acts on the window and then looks at what was sent or raised. Racer data goes in through the
 * static RaceState, and the screenshot test swaps the delegates of ResultScreenshotServices to
 * capture the post.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Race;

/// <summary>The results window's social side: both racers' profiles, the opponent's pop-up and the screenshot post.</summary>
public sealed class ResultsWindowSocialTests : IDisposable
{
    private readonly ResultsWindowFixture f = new();
    private readonly List<(string Command, ExpandoObject? Data)> mSent = [];
    private readonly List<(ClientEvent Kind, object[]? Args)> mEvents = [];

    public ResultsWindowSocialTests()
    {
        Request.Init(f.Facade);
        // Set after Request.Init, so that commands sent from here on land in mSent as name and
        // data.
        GameState.Current.Request.Sent = (command, data) => mSent.Add((command, data));
        new SceneObject("Listener").AddComponent<Recorder>().Seen = mEvents;
        // The fixture's texts are passed again along with the three link texts, so both sets are
        // present whether SetLocaleData replaces or adds. %game_url% in the title and text is
        // filled from URL_GAME_VK.
        LocaleManager.SetLocaleData(ResultsWindowFixture.Texts + "\nURL_GAME_VK=vk.example/game\nRACE_RESULT_POST_TITLE=Race at %game_url%\nRACE_RESULT_POST_TEXT=I raced at %game_url%");
    }

    public void Dispose() => f.Dispose();

    private static SocialUserProfile Profile(string id, string first, string last)
    {
        var data = new ExpandoObject();
        data["id"] = id;
        data["networktype"] = "VK";
        data["first_name"] = first;
        data["last_name"] = last;
        return SocialUserProfile.FromObject(data);
    }

    [Fact]
    public void Known_profiles_name_both_racers_and_the_names_are_kept_for_the_race()
    {
        // The locale is set to "en" before the names are filled, and the Cyrillic name is expected
        // in the form Global.PrepareName gives it.
        AppConfig.locale = "en";
        RaceState.mPlayerNetworkData = Profile("1", "Alex", "Night");
        RaceState.mOpponentNetworkData = Profile("2", "Мара", "Векс");
        f.Window.FillResultWindowPlayersInfo();
        Assert.Equal("Alex\nNight", f.Window.mLeftUserNameLabel!.Text);
        Assert.Equal(Global.PrepareName("Мара\nВекс"), f.Window.mRightUserNameLabel!.Text);
        // The letter looked for is the Cyrillic one, not the Latin M, so this shows that the
        // prepared name, not the raw one, was stored in RaceState.
        Assert.DoesNotContain('М', RaceState.mOpponentName);
        Assert.Equal("Alex\nNight", RaceState.mPlayerName);
    }

    [Fact]
    public void Without_the_opponents_profile_the_names_stay()
    {
        // Only the player's profile is given. Both are needed before names are replaced, so even
        // the player keeps the fixture's "Player".
        RaceState.mPlayerNetworkData = Profile("1", "Alex", "Night");
        f.Window.FillResultWindowPlayersInfo();
        Assert.Equal("Player", RaceState.mPlayerName);
    }

    [Fact]
    public void The_opponents_pop_up_opens_with_the_cached_user_and_asks_for_the_users_info()
    {
        RaceState.mOpponentNetworkData = Profile("42", "Mara", "Vex");
        f.Window.ShowOpponentPopUp();
        // A profile alone opens nothing, because the opponent's network ID has not been set yet.
        Assert.DoesNotContain(mEvents, e => e.Kind == ClientEvent.PopUpShow);

        RaceState.mOpponentNetworkID = "42";
        f.Window.ShowOpponentPopUp();
        var shown = Assert.Single(mEvents, e => e.Kind == ClientEvent.PopUpShow);
        var user = Assert.IsType<DC_User>(shown.Args![0]);
        // Same instance, not merely equal: the pop-up must receive the user that User.GetUser
        // hands out for this ID and network, so later updates to that user reach it.
        Assert.Same(User.GetUser("42", "VK", false), user);
        Assert.Equal("Mara", user.networkInfo.first_name);
        var info = Assert.Single(mSent, s => s.Command == "user.info");
        Assert.Equal(("42", "VK"), (info.Data!["networkid"], info.Data["networktype"]));
    }

    [Fact]
    public void A_screenshot_is_posted_to_the_album_with_the_games_link_once_until_the_next_clear()
    {
        // The upload delegate records the post, and the album check calls its continuation at
        // once, so no answer from a network is waited for.
        var posts = new List<(int Network, Image Picture, string Text, string Title)>();
        var released = 0;
        ResultScreenshotServices.Current.UploadImageToAppAlbumAndWallPost = (network, picture, text, title, _) => posts.Add((network, picture, text, title));
        ResultScreenshotServices.Current.Release = _ => released++;
        ResultScreenshotServices.Current.CheckNeedToCreateAlbum = next => next();
        SocialNetwork.Provider = new VKProvider();
        f.Window.Show();
        f.Window.Clear();
        f.Window.TakeScreenshot();
        // The button goes off at the call itself, before the picture is taken. The post is made
        // during the two host steps that follow.
        Assert.False(f.Window.btnScreenshot!.IsEnabled);
        f.Host.Step(2);

        var post = Assert.Single(posts);
        Assert.Equal((SocialNetworkType.VKONTAKTE, "I raced at vk.example/game", "Race at vk.example/game"), (post.Network, post.Text, post.Title));
        Assert.Equal(ImageFormat.Rgb24, post.Picture.Format);
        Assert.Equal((1280, 720), (post.Picture.Width, post.Picture.Height));
        // The picture is released exactly once after being handed to the upload.
        Assert.Equal(1, released);
    }

    private sealed class Recorder : GameEvent
    {
        /// <summary>
        /// Null until the test class assigns it after AddComponent; events raised before that are
        /// dropped by the null check below.
        /// </summary>
        public List<(ClientEvent Kind, object[]? Args)>? Seen;

        public override void OnGameEvent(ClientEvent eName, object[]? args) => Seen?.Add((eName, args));
    }
}
