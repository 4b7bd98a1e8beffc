/*
 * Holds one person's identity, names, photo addresses and status flags on a network, and converts
 * them to and from loosely typed records. The id and the network type together identify a profile:
 * equality and hashing rest on them, and CombinedUserID is a cached join of the two. That cache
 * has to be refreshed through UpdateCombinedID after either part changes. FromObject builds a
 * profile from another profile or from a record, and ToObject writes one back out.
 */
using System.Globalization;

namespace Velkor.Social;

/// <summary>One person's public profile on one social network.</summary>
public class SocialUserProfile
{
    private string mID = string.Empty;
    /// <summary>
    /// An instance of its own for this profile, because setID changes it in place.
    /// </summary>
    private readonly SocialNetworkType mNetworkType = new(SocialNetworkType.NONE);
    public ExpandoObject? mRawData;
    public string first_name = string.Empty;
    public string last_name = string.Empty;
    public string photo_small = string.Empty;
    public string photo_medium = string.Empty;
    public string photo_big = string.Empty;
    public string link = string.Empty;
    /// <summary>
    /// Stays 0 until a source sets it; FacebookProvider.PrepareProfile stores 2 for "female" and 1
    /// for anything else.
    /// </summary>
    public int gender;
    public bool online;
    public bool invitable;
    public Engine.Texture? loaded_photo_small;
    public Engine.Texture? loaded_photo_medium;
    private string mCombinedID = string.Empty;

    public SocialUserProfile(string? id, object? networkType)
    {
        mID = id ?? string.Empty;
        UpdateCombinedID();
        mNetworkType.setID(networkType);
        // Has to follow setID, since the combined id takes its prefix from the network type.
        UpdateCombinedID();
    }

    public string id
    {
        get => mID;
        set
        {
            mID = value ?? string.Empty;
            UpdateCombinedID();
        }
    }

    /// <summary>
    /// Hands out the profile's own mutable object: whoever calls setID on it must call
    /// UpdateCombinedID afterwards, or CombinedUserID keeps the old prefix.
    /// </summary>
    public SocialNetworkType network_type => mNetworkType;

    public string CombinedUserID => mCombinedID;

    public string name
    {
        get => first_name + " " + last_name;
        set => SetName(value);
    }

    /// <summary>
    /// An empty id gives an empty result rather than a bare network prefix, so profiles without an
    /// id can be told by an empty CombinedUserID. ToString differs here: it keeps the prefix.
    /// </summary>
    public void UpdateCombinedID() => mCombinedID = mID.Length == 0 ? string.Empty : mNetworkType.StringID + mID;

    /// <summary>
    /// Another profile is cloned, a record is read key by key, and anything else, null included,
    /// gives an empty profile of type NONE, so the result is not null.
    /// </summary>
    public static SocialUserProfile FromObject(object? value)
    {
        switch (value)
        {
            case SocialUserProfile profile:
                return profile.Clone();
            case ExpandoObject record:
                var made = new SocialUserProfile(string.Empty, SocialNetworkType.NONE);
                // "networkid" is looked at when the record has no "id" member at all; an "id" that
                // is present wins whatever it holds.
                var idValue = record.HasMember("id") ? record["id"] : record["networkid"];
                made.mID = RecordConvert.ToText(idValue);
                // The first key present decides and the rest are ignored: a record with both
                // "networktype" and "nt" takes "networktype", the key ToObject writes.
                foreach (var key in (string[])["network_type", "networktype", "nt", "netid"])
                {
                    if (record.HasMember(key))
                    {
                        made.mNetworkType.setID(record[key]);
                        break;
                    }
                }

                ReadText(record, "first_name", ref made.first_name);
                ReadText(record, "last_name", ref made.last_name);
                ReadText(record, "photo_small", ref made.photo_small);
                ReadText(record, "photo_medium", ref made.photo_medium);
                ReadText(record, "photo_big", ref made.photo_big);
                ReadText(record, "link", ref made.link);
                if (record.HasMember("gender"))
                {
                    made.gender = RecordConvert.ReadInt(record["gender"]);
                }

                if (record.HasMember("online"))
                {
                    made.online = RecordConvert.ReadBool(record["online"]);
                }

                if (record.HasMember("invitable"))
                {
                    made.invitable = RecordConvert.ReadBool(record["invitable"]);
                }

                // The id and the network type were written above without going through the id
                // setter, so the cached combined id is brought up to date here.
                made.UpdateCombinedID();
                return made;
            default:
                return new SocialUserProfile(string.Empty, SocialNetworkType.NONE);
        }
    }

    public ExpandoObject ToObject()
    {
        var record = new ExpandoObject();
        // Empty texts go out as null, while the numbers and flags below are written as they are.
        record["id"] = Absent(mID);
        record["networktype"] = mNetworkType.StringID;
        record["first_name"] = Absent(first_name);
        record["last_name"] = Absent(last_name);
        record["photo_small"] = Absent(photo_small);
        record["photo_medium"] = Absent(photo_medium);
        record["photo_big"] = Absent(photo_big);
        record["link"] = Absent(link);
        record["gender"] = gender;
        record["online"] = online;
        record["invitable"] = invitable;
        return record;
    }

    /// <summary>
    /// The network type is rebuilt from its mValue, so changing the copy's network leaves this
    /// profile alone. mRawData and the loaded textures are not carried over.
    /// </summary>
    public SocialUserProfile Clone()
    {
        var copy = new SocialUserProfile(mID, new SocialNetworkType(mNetworkType.mValue))
        {
            first_name = first_name,
            last_name = last_name,
            photo_small = photo_small,
            photo_medium = photo_medium,
            photo_big = photo_big,
            link = link,
            gender = gender,
            online = online,
            invitable = invitable,
        };
        return copy;
    }

    /// <summary>
    /// A null id counts as empty, and otherType is wrapped in a SocialNetworkType first, so a raw
    /// value and an instance compare alike through mValue.
    /// </summary>
    public bool Equals(string? otherId, object? otherType) =>
        string.Equals(mID, otherId ?? string.Empty, StringComparison.Ordinal) && new SocialNetworkType(otherType).mValue == mNetworkType.mValue;

    public override bool Equals(object? obj) => obj is SocialUserProfile other && Equals(other.mID, other.mNetworkType);

    /// <summary>
    /// The hash follows the id and the network type, which can both change: altering either while
    /// the profile is a key in a hash table makes it impossible to find there.
    /// </summary>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ToString());

    public override string ToString() => mNetworkType.StringID + mID;

    private void SetName(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            first_name = string.Empty;
            last_name = string.Empty;
            return;
        }

        text = text.Replace('\t', ' ');
        var last = text.LastIndexOf(' ');
        // Splits at the last space: "Anna Maria Smith" has it at index 10 and gives "Anna Maria"
        // and "Smith". With no space (-1), or one only at the very start (0), the whole text
        // becomes the first name.
        if (last <= 0)
        {
            first_name = text;
            last_name = string.Empty;
            return;
        }

        first_name = text[..last];
        last_name = text[(last + 1)..];
    }

    private static string? Absent(string text) => text.Length == 0 ? null : text;

    private static void ReadText(ExpandoObject record, string key, ref string field)
    {
        if (record.HasMember(key))
        {
            field = RecordConvert.ToText(record[key]);
        }
    }
}
