/*
 * Takes the session from the login reply to a filled shop. OnLogin stores the login and replays
 * records that were buffered for want of it, then may ask for the shop. OnFirstInfo does the
 * start-up work on the first user.info, guarded by startGame. Each shop.get reply reaches
 * OnShopGet, which sends the request for the next group, so the groups load one after another
 * until the queue is used up or ShopModule.loaded is set.
 */
using System.Globalization;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;
using Velkor;

public partial class Response
{
    private bool mShopGroupsQueued;

    private void OnLogin(ExpandoObject data)
    {
        Crumb("[Response::user.login] 1");
        if (data.HasMember("chatHost") || data.HasMember("tutorialStage"))
        {
            Crumb("[Response::user.login] 2");
            userLogin = DataClass.Parse<DC_UserLogin>(data);
            Crumb("[Response::user.login] 3");
            if (FindObjectOfType<Wallet>() is { } wallet)
            {
                wallet.Init();
            }

            Crumb("[Response::user.login] 4");
            Debug.Log("+++++ try call calendar.events");
            // userLogin has to be set by now: without it the replayed record would go straight
            // back into the buffer.
            RunCommandFromBuffer("calendar.events");
            Crumb("[Response::user.login] 5");
        }

        Crumb("[Response::user.login] 6");
        // A null server counts as not connected to a race. If userLogin is still null,
        // OnDailyMoney buffers the replayed record again.
        if (!(server?.RaceConnected ?? false) && data.HasMember("loginCount"))
        {
            Crumb("[Response::user.login] 7");
            RunCommandFromBuffer("user.dailyMoney");
            Crumb("[Response::user.login] 8");
            // This request names no group; its reply is what makes OnShopGet fill the group queue.
            Direct(server, "shop.get");
            Crumb("[Response::user.login] 9");
        }

        Crumb("[Response::user.login] 10");
    }

    private void OnFirstInfo()
    {
        if (startGame)
        {
            return;
        }

        startGame = true;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Main]);
        SocialNetwork.mProvider?.RequestAppFriends();
        StartRoutine(GetOnline(), nameof(GetOnline));
        if (!chatConnected)
        {
            chatConnected = true;
            if (Velkor.Ravenbolt.Net.Server.dataLogin is { } login && userLogin is not null)
            {
                login["id"] = userLogin.id;
            }
        }

        server?.Tournament.Request();
    }

    private void OnShopGet()
    {
        // once: a catalogue that never holds cars would otherwise be asked for again and again
        if (mShopGroupsToRequest is null && !ShopModule.loaded && !mShopGroupsQueued)
        {
            mShopGroupsQueued = true;
            GetShopItems();
        }

        if (ShopModule.loaded)
        {
            Player.SetPlayer();
        }
        else
        {
            RequestNextShopGroupItems();
        }
    }

    public void GetShopItems()
    {
        mShopGroupsToRequest = new Queue<int>();
        foreach (var name in new[] { "gadgets", "parts", "disks", "colors", "vinyl", "cars" })
        {
            mShopGroupsToRequest.Enqueue(ShopModule.GetGroupID(name));
        }
    }

    public void RequestNextShopGroupItems()
    {
        if (mShopGroupsToRequest is not { Count: > 0 } queue)
        {
            return;
        }

        var data = new ExpandoObject();
        data["offset"] = 0;
        data["groupID"] = queue.Dequeue();
        Direct(server, "shop.get", data);
        // The queue becomes null once the last group is requested, before its reply. With six
        // groups, the sixth call leaves Count 0, and mShopGroupsQueued then stops a refill.
        if (queue.Count == 0)
        {
            mShopGroupsToRequest = null;
        }
    }

    /// <summary>
    /// Strings are read with a point as decimal mark whatever the device's culture: "1.5" gives
    /// 1.5, while "1,5", null or an unlisted type gives 0.
    /// </summary>
    private static double ToDouble(object? value) =>
        value switch
        {
            double d => d,
            float f => f,
            int i => i,
            long l => l,
            string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => 0,
        };
}
