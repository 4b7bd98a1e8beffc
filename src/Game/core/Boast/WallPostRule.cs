using System.Xml;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// What the congratulation windows share about posting to the player's wall: who may post, the
/// share toggle remembered for the run, the game's address and the network's picture settings.
/// </summary>
public static class WallPostRule
{
    /// <summary>Posting is offered on every network but the device account and Facebook.</summary>
    public static bool CanPost()
    {
        var id = SocialNetwork.NetworkType.id;
        return id != SocialNetworkType.PLATFORM_SOCIAL_API && id != SocialNetworkType.FACEBOOK;
    }

    /// <summary>The opening step: the toggle's block only where posting is offered, the toggle as last left.</summary>
    public static bool Open(SceneObject? checkerBlock, UIToggle? toggleShare)
    {
        var canPost = CanPost();
        checkerBlock?.SetActive(canPost);
        toggleShare?.Set(Global.boast_checker_state, false);
        return canPost;
    }

    /// <summary>
    /// The closing step: remembers the toggle, and says whether to post. Only a signed-in network
    /// that allows posting, with the toggle on, posts; anything else just closes.
    /// </summary>
    public static bool Close(bool canPost, UIToggle? toggleShare)
    {
        if (!SocialNetwork.Initialized || !canPost)
        {
            return false;
        }

        var on = toggleShare?.Value ?? Global.boast_checker_state;
        Global.boast_checker_state = on;
        return on;
    }

    /// <summary>The text with the game's address of the player's network in place of "%game_url%".</summary>
    public static string WithGameUrl(string text) =>
        text.Replace("%game_url%", LocaleManager.GetString("URL_GAME_" + SocialNetwork.NetworkType.StringID), StringComparison.Ordinal);

    /// <summary>The picture settings of the player's network; none when the configuration lacks them.</summary>
    public static XmlNode? NetworkConfig()
    {
        var type = SocialNetwork.NetworkType;
        var name = type.StringID + (type.id == SocialNetworkType.FACEBOOK ? "_MOBILE" : string.Empty);
        if (name.Length == 0)
        {
            return null;
        }

        try
        {
            return Global.postImagesConfig?[name];
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>A child's text with the picture folder in place of "%img_path%"; empty when missing.</summary>
    public static string Picture(string section)
    {
        var text = NetworkConfig()?[section]?.InnerText ?? string.Empty;
        return text.Length == 0 ? text : text.Replace("%img_path%", Global.WALL_POST_IMAGES_PATH ?? string.Empty, StringComparison.Ordinal);
    }
}
