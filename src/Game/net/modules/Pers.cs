/*
 * Keeps the own player's record and the cached records of other players up to date from server
 * replies. A "user.info" reply whose name equals MyLoginName is merged into mInfo, and other
 * successful ones into a record of mUsersInfo. UpdateUserInfo does the merging for both, and
 * Validate then announces the own record. UpdateMoney is a narrower path that touches only the
 * balances, energy and reputation. The records are shared objects: the chat module marks mutes in
 * them and the race module writes the car's power into Info.
 */
using System.Collections;
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The server module of the own player: the info record as the server sends it, a cache of other
/// players' records by name, the "user.info" request and the merge of money and reputation updates.
/// </summary>
public class Pers : ServerModule
{
    private readonly ExpandoObject mInfo;
    /// <summary>
    /// Maps a user name to that user's record. The own record joins it after the first own reply,
    /// so searches by id can find it too.
    /// </summary>
    private readonly ExpandoObject mUsersInfo;

    public Pers(Server server)
        : base(server)
    {
        mInfo = new ExpandoObject();
        mInfo["gender"] = 0;
        mInfo["moneyRUR"] = 0;
        mInfo["moneyEUR"] = 0;
        mUsersInfo = new ExpandoObject();
        JustRegistered = false;
    }

    /// <summary>A registration succeeded in this run.</summary>
    public bool JustRegistered { get; set; }

    /// <summary>The own player's info record.</summary>
    public ExpandoObject Info => mInfo;

    /// <summary>
    /// UpdateUserInfo sets "carID" to null when a full reply brings no car, which turns this false
    /// even if "carName" is still stored.
    /// </summary>
    public bool HasCar => mInfo["carID"] is not null && mInfo["carName"] is not null;

    public void Update() => Request(string.Empty, string.Empty);

    /// <summary>Asks for a user's info by network id, or for the own info when the id is empty.</summary>
    public void Request(string? networkid, string? networktype)
    {
        // Own info can be asked for only once a login name is known; a request for another user
        // passes without one.
        if (string.IsNullOrEmpty(mServer.MyLoginName) && string.IsNullOrEmpty(networkid))
        {
            return;
        }

        var args = new ExpandoObject();
        if (!string.IsNullOrEmpty(networkid))
        {
            // A cached numeric id is preferred. Zero means the user is not known here, so the
            // network id is sent for the server to resolve.
            int uid = GetUserID(networkid, networktype);
            if (uid > 0)
            {
                args["id"] = uid;
            }
            else
            {
                args["networkid"] = networkid;
            }

            args["networktype"] = networktype;
        }

        mServer.Request("user.info", args);
    }

    /// <summary>
    /// An empty network id stands for the own player. Otherwise both id and network type must
    /// match, and 0 is returned when no cached record fits.
    /// </summary>
    public int GetUserID(string? networkid, string? networktype)
    {
        if (string.IsNullOrEmpty(networkid))
        {
            return IdOf(mInfo);
        }

        foreach (ExpandoObject record in CachedRecords())
        {
            if (record["networkid"] is string nid && nid == networkid && record["networktype"] is string nt && nt == networktype)
            {
                return IdOf(record);
            }
        }

        return 0;
    }

    public ExpandoObject? GetUserInfo(int userid)
    {
        foreach (ExpandoObject record in CachedRecords())
        {
            // Records without an id are skipped, because IdOf would read them as 0 and they would
            // match a search for user 0.
            if (record.HasMember("id") && record["id"] is not null && IdOf(record) == userid)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>
    /// An unknown pair becomes id 0 on the way, which finds only a record whose own id reads as 0.
    /// </summary>
    public ExpandoObject? GetUserInfoByNetworkID(string? networkid, string? networktype) =>
        GetUserInfo(GetUserID(networkid, networktype));

    /// <summary>The value of the own counter with that string id; none when there is no such counter.</summary>
    public object? GetUserVariable(string stringid)
    {
        if (mInfo["variables"] is not IList variables)
        {
            return null;
        }

        foreach (object? item in variables)
        {
            if (item is ExpandoObject variable && variable["stringid"] as string == stringid)
            {
                return variable["value"];
            }
        }

        return null;
    }

    /// <summary>
    /// Changes only the members present in the data. Each balance is stored under two keys that
    /// must stay equal: a "moneyRU" of 500 sets both "moneyRU" and "moneyRUR" to 500. With notify
    /// false the new values are stored but not announced.
    /// </summary>
    public void UpdateMoney(ExpandoObject? data, bool notify)
    {
        if (data is null)
        {
            return;
        }

        if (data.HasMember("moneyRU"))
        {
            mInfo["moneyRU"] = data["moneyRU"];
            mInfo["moneyRUR"] = data["moneyRU"];
        }

        if (data.HasMember("moneyEU"))
        {
            mInfo["moneyEU"] = data["moneyEU"];
            mInfo["moneyEUR"] = data["moneyEU"];
        }

        if (data.HasMember("energy"))
        {
            mInfo["energy"] = data["energy"];
        }

        if (data.HasMember("reputation"))
        {
            mInfo["reputation"] = data["reputation"];
        }

        if (notify)
        {
            Validate();
        }
    }

    public void UpdateInfo(ExpandoObject? data) => UpdateUserInfo(mInfo, data);

    /// <summary>Merges a reply into a record member by member; a full info reply without a car clears the car.</summary>
    public void UpdateUserInfo(ExpandoObject? userinfo, ExpandoObject? data)
    {
        if (userinfo is null || data is null)
        {
            return;
        }

        // The names are copied first, so writing to the record cannot disturb the loop even if
        // both arguments are one object.
        foreach (string key in data.GetDynamicMemberNames().ToList())
        {
            object? value = data[key];
            // Has to run before the new value is stored, or old and new would be equal. A stored 4
            // and an incoming 5 raise the notice; a missing or zero stored level, as on the first
            // load, does not.
            if (key == "level" && Number(userinfo["level"]) is > 0 and var stored && stored < Number(value))
            {
                var notice = new ExpandoObject();
                notice["name"] = userinfo["name"];
                notice["level"] = value;
                mServer.DispatchEvent(mServer.PersNewLevel, notice);
            }

            userinfo[key] = value;
            // Some members are kept under a second key as well. The searches by id read "id", so
            // "infoUID" must be copied there.
            switch (key)
            {
                case "infoUID":
                    userinfo["id"] = value;
                    break;
                case "moneyRU":
                    userinfo["moneyRUR"] = value;
                    break;
                case "moneyEU":
                    userinfo["moneyEUR"] = value;
                    break;
            }
        }

        // A non-empty "infoUID" or "id" marks a full reply. One that carries only a level leaves
        // the stored car alone.
        if (!IsEmpty(data["infoUID"]) || !IsEmpty(data["id"]))
        {
            userinfo["carID"] = data["carID"];
        }
    }

    /// <summary>Publishes the own record to the facade's listeners and to the player model.</summary>
    public void Validate()
    {
        mServer.DispatchEvent(mServer.PersInfoUpdated, mInfo);
        // The model is replaced before PlayerDataChanged is raised, so its listeners read the new
        // values. Without a player model, or a user holding info, only the facade event goes out.
        if (Player.UserInfo is not null && Player.GetUser() is { userInfo: not null } user)
        {
            user.userInfo = DataClass.Parse<DC_UserInfo>(mInfo);
            GameEventDispatcher.Instance.CallGameEvent(ClientEvent.PlayerDataChanged, []);
        }
    }

    public void RememberCarColor(ExpandoObject? data)
    {
        // The colour is kept under its own key, and a reply without one leaves the last remembered
        // colour in place.
        if (data?["carColorID"] is { } color)
        {
            mInfo["boughtCarColorID"] = color;
        }
    }

    public void SetTutorialStage(ExpandoObject stage)
    {
        // Stored at once without waiting for the server; OnResponse has no case for the answer.
        mInfo["tutorialStage"] = stage;
        var args = new ExpandoObject();
        args["stage"] = stage;
        mServer.Request("user.setTutorialStage", args);
    }

    public override void OnResponse(ExpandoObject data)
    {
        switch (data["type"] as string)
        {
            case null:
                return;
            case "user.info":
                OnResponseUserInfo(data);
                break;
            case "user.setCurrentCar":
                OnResponseSetCurrentCar(data);
                break;
            case "premium.buy":
                OnResponseBuyPremium(data);
                break;
            case "vinyl.get" when data.HasMember("carVinylID"):
                mInfo["carVinylID"] = data["carVinylID"];
                break;
        }
    }

    private void OnResponseUserInfo(ExpandoObject data)
    {
        string? errorCode = data["errorCode"] as string;
        if (errorCode == "ok" && data["name"] is string own && own == mServer.MyLoginName)
        {
            UpdateUserInfo(mInfo, data);
            // The cache gets the same object, not a copy, so later changes to the own record show
            // in both places.
            mUsersInfo[mServer.MyLoginName] = mInfo;
            Validate();
            return;
        }

        if (errorCode == "ok")
        {
            Debug.Log(LogRedactor.ToSafeJSON(data));
            string? name = data["name"] as string;
            // Reusing the cached record keeps members that this reply lacks. A reply without a
            // name gets a fresh record, which is published but not cached.
            ExpandoObject record = name is not null && mUsersInfo[name] is ExpandoObject cached ? cached : new ExpandoObject();
            UpdateUserInfo(record, data);
            if (record["name"] is string key)
            {
                mUsersInfo[key] = record;
            }

            mServer.DispatchEvent(mServer.UserInfoReceived, record);
            return;
        }

        if (errorCode == "noSuchUser")
        {
            mServer.DispatchEvent(mServer.UserInfoReceiveError, data);
        }
    }

    private void OnResponseSetCurrentCar(ExpandoObject data)
    {
        if (data["errorCode"] as string != "ok")
        {
            return;
        }

        // Merge and colour come first, so that the single Validate call announces both.
        UpdateUserInfo(mInfo, data);
        RememberCarColor(data);
        Validate();
    }

    private void OnResponseBuyPremium(ExpandoObject data)
    {
        if (data["errorCode"] as string != "ok")
        {
            return;
        }

        if (data["premiumLeft"] is int left && left > 0)
        {
            // Added to the reply so that the merge below carries it into the record. A
            // "premiumLeft" of 0 adds nothing here.
            data["isPremium"] = true;
        }

        UpdateUserInfo(mInfo, data);
        mServer.DispatchEvent(mServer.PremiumBought);
    }

    private IEnumerable<ExpandoObject> CachedRecords()
    {
        // Works on a copy of the names, so the cache may change while a caller is still iterating.
        foreach (string key in mUsersInfo.GetDynamicMemberNames().ToList())
        {
            if (mUsersInfo[key] is ExpandoObject record)
            {
                yield return record;
            }
        }
    }

    /// <summary>
    /// Reads an id from whatever type the server sent: 42 and "42" give 42, and 42.9 as a float is
    /// cut to 42. A missing, unreadable or out-of-range value gives 0, which Request treats as
    /// unknown.
    /// </summary>
    private static int IdOf(ExpandoObject record) =>
        record["id"] switch
        {
            int i => i,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            float f when f is >= int.MinValue and <= int.MaxValue => (int)f,
            string s when int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i) => i,
            _ => 0,
        };

    /// <summary>
    /// Anything but a number, text included, gives null. A comparison with null is false, so such a
    /// level never raises the notice.
    /// </summary>
    private static double? Number(object? value) =>
        value switch
        {
            int i => i,
            long l => l,
            float f => f,
            double d => d,
            _ => null,
        };

    /// <summary>
    /// Only null and empty text count as empty; a numeric 0 does not.
    /// </summary>
    private static bool IsEmpty(object? value) => value is null or "";
}
