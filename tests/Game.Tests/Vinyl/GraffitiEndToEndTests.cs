/*
 * Runs several headless games against one local server and follows a garage wall through painting,
 * saving, reloading, wiping and visiting. Each test starts a game, waits for InGarage, opens the
 * editor, paints, then saves or wipes. The outcome is checked on two sides: the rows in the
 * server's pictures table and the pixels of the wall texture inside a game. Reads and calls name
 * the host of the game they concern, while Games.Frame and Until let time pass between them.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core;
using Game.Tests.Widgets;
using LocalServer.Storage;
using Velkor.Ravenbolt;

namespace Game.Tests.Vinyl;

/// <summary>Games on one local server spray the garage wall with the pointer, save it, find it in a new game, wipe it, and visit a friend's.</summary>
public sealed class GraffitiEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// Asks for a wall texture as well as the front view, so Wall can dereference the result once
    /// InGarage has held.
    /// </summary>
    private static GarageScene? Front() =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(s => s.IsAlive && s.sceneType == GarageSceneType.CarFront && s.textureGraffiti is not null);

    private static UIGraffiti? Editor() => EngineObject.FindObjectsOfType<UIGraffiti>().FirstOrDefault(e => e.IsAlive);

    private static UITexture Wall() => Front()!.textureGraffiti!;

    /// <summary>
    /// A positive infoUID is part of being ready because the tests use it as the owner number in
    /// Walls; the scene and editor checks protect the later dereferences in Wall and OpenEditor.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { infoUID: > 0 } && ListGUI.curScene == GarageSceneType.CarFront && Front() is not null && Editor() is not null);

    private static int Id(HeadlessHost host) => In(host, () => Player.UserInfo!.infoUID);

    /// <summary>
    /// Without a sender this counts the graffiti rows on an owner's wall; with one, just the rows
    /// that sender left there. The difference tells whose paint a wall holds, as the visiting test
    /// needs.
    /// </summary>
    private long Walls(int owner, int? sender = null) => Servers.Game.World.Read(c => sender is { } s
        ? Sql.Long(c, "SELECT COUNT(*) FROM pictures WHERE owner_id = $p0 AND kind = 'graffiti' AND sender_id = $p1", owner, s)
        : Sql.Long(c, "SELECT COUNT(*) FROM pictures WHERE owner_id = $p0 AND kind = 'graffiti'", owner));

    private static bool WallShown(HeadlessHost host) => In(host, () => Wall().SceneObject.ActiveInHierarchy && Wall().MainTexture?.Image is not null);

    /// <summary>
    /// Takes fractions of the image's width and height, so a test needs no knowledge of the
    /// texture's size. The product is cut to a whole pixel, and u and v must stay below 1: a value
    /// of 1 would give an index equal to the width or height.
    /// </summary>
    private static Color32 WallPixel(HeadlessHost host, float u, float v) => In(host, () =>
    {
        var image = Wall().MainTexture!.Image!;
        return image.GetPixel32((int)(u * image.Width), (int)(v * image.Height));
    });

    private void Click(HeadlessHost host, Func<Component> target)
    {
        Do(host, () => host.Click(PointerClick.ScreenCentre(target())));
        // The frames after the click let the game act on it before the caller looks at the result.
        for (var i = 0; i < 4; i++)
        {
            Games.Frame();
        }
    }

    // a stroke with the real pointer across the wall's middle, from a quarter to three quarters of its width
    private void Spray(HeadlessHost host)
    {
        var rect = In(host, () => PointerClick.ScreenRect(Wall()));
        Vector2 At(float u) => new(rect.X + (rect.Width * u), rect.Y + (rect.Height * 0.5f));
        // The pointer rests at the start for one frame before the button goes down, so the stroke
        // begins there and not wherever the pointer was last.
        host.MovePointer(At(0.25f));
        Games.Frame();
        host.PressButton();
        Games.Frame();
        // Ten steps of 0.05 lead from 0.25 to 0.75. Step 5 lands on 0.5, the middle of the wall,
        // which is the pixel the tests sample afterwards.
        for (var i = 1; i <= 10; i++)
        {
            host.MovePointer(At(0.25f + (0.05f * i)));
            Games.Frame();
        }

        host.ReleaseButton();
        Games.Frame();
    }

    private void OpenEditor(HeadlessHost host)
    {
        // The negated pattern also holds when there is no fader at all, so a fader that has
        // already gone does not block the wait.
        Until(() => In(host, () => EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f }), "the loading fade gone");
        Click(host, () => Front()!.buttonGraffiti!);
        // Waiting for the panel's position tweens to stop matters because clicks go to a button's
        // centre on screen, which moves while the panel slides in.
        Until(() => In(host, () => Editor()!.show && Editor()!.panel!.GetComponentsInChildren<TweenPosition>().All(t => !t.Enabled)), "the graffiti editor open");
    }

    [Fact]
    public void A_wall_sprayed_and_saved_is_there_in_a_new_game_and_a_wipe_clears_it_for_good()
    {
        var painter = NewGame("device-painter");
        Until(() => InGarage(painter), "the painter's garage");
        var id = Id(painter);
        Assert.False(WallShown(painter));

        OpenEditor(painter);
        Assert.True(WallShown(painter));
        // An opened but unpainted wall is shown with alpha 0; this is the baseline that makes the
        // 255 after the stroke meaningful.
        Assert.Equal(0, WallPixel(painter, 0.5f, 0.5f).A);
        Spray(painter);
        var painted = WallPixel(painter, 0.5f, 0.5f);
        Assert.Equal(255, painted.A);
        // A point far from the stroke's height must stay clear, which tells a stroke from a fill
        // of the whole wall.
        Assert.Equal(0, WallPixel(painter, 0.5f, 0.9f).A);

        Click(painter, () => Editor()!.SceneObject.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == "BtnSave"));
        Until(() => Walls(id) == 1, "the wall kept by the image server");
        Assert.False(In(painter, () => Editor()!.show));
        Assert.Equal(painted, WallPixel(painter, 0.5f, 0.5f));

        // the same player in a new game finds the wall as it was painted
        var again = NewGame("device-painter");
        Until(() => InGarage(again) && WallShown(again), "the wall in the new game");
        Assert.Equal(id, Id(again));
        Assert.Equal(painted, WallPixel(again, 0.5f, 0.5f));

        OpenEditor(again);
        Assert.True(In(again, () => Editor()!.buttonDelete!.SceneObject.ActiveSelf));
        Click(again, () => Editor()!.buttonDelete!);
        Until(() => Walls(id) == 0, "the wall wiped on the image server");
        Assert.Equal(0, WallPixel(again, 0.5f, 0.5f).A);

        var third = NewGame("device-painter");
        Until(() => InGarage(third), "a third game");
        // A wall that arrived late would slip past an immediate check, so the third game runs 30
        // more frames before its wall is declared absent.
        for (var i = 0; i < 30; i++)
        {
            Games.Frame();
        }

        Assert.False(WallShown(third));
    }

    [Fact]
    public void A_friend_s_garage_shows_the_friend_s_wall_and_takes_paint_for_the_friend_but_offers_no_wipe()
    {
        var friend = NewGame("device-friend");
        var visitor = NewGame("device-visitor");
        Until(() => InGarage(friend) && InGarage(visitor), "both garages");
        var friendId = Id(friend);
        var visitorId = Id(visitor);

        OpenEditor(friend);
        Spray(friend);
        var theirs = WallPixel(friend, 0.5f, 0.5f);
        Do(friend, () => Editor()!.Save());
        Until(() => Walls(friendId) == 1, "the friend's wall kept");

        var account = Servers.Game.Players.FindById(friendId)!;
        Do(visitor, () =>
        {
            // the friend as the friend list holds them: the one the profile answers fill in
            Player.curFriend = User.GetUser(account.NetworkId, account.NetworkType, false);
            Request.GetUserInfo(account.NetworkId, account.NetworkType);
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
        });
        Until(() => In(visitor, () => Player.curFriend?.userInfo?.infoUID == friendId) && WallShown(visitor), "the friend's wall at the visitor");
        Assert.Equal(theirs, WallPixel(visitor, 0.5f, 0.5f));

        // the visitor may add paint, which goes to the friend's wall; wiping is the owner's alone
        OpenEditor(visitor);
        Assert.False(In(visitor, () => Editor()!.buttonDelete!.SceneObject.ActiveSelf));
        // Calls Delete directly, past the hidden button, to show that the refusal does not rest on
        // the button alone. The editor staying open is the sign that nothing was wiped.
        Do(visitor, () => Editor()!.Delete());
        Assert.True(In(visitor, () => Editor()!.show), "a wipe ran in a friend's garage");
        Do(visitor, () => Editor()!.Save());
        Until(() => Walls(friendId, visitorId) == 1, "the visitor's paint on the friend's wall");
        Assert.Equal(0, Walls(visitorId));
        // The friend's own save had already made one row. The count is still one after the
        // visitor's save, and that row carries the visitor as sender, so a wall keeps a single row
        // whoever painted last.
        Assert.Equal(1, Walls(friendId));
    }
}
