/*
 * Turns the downloaded configuration and server list into typed values. ReadGameConfig only fills
 * a new GameConfigValues, so a rejected configuration changes no shared setting, and its null
 * result makes LoadRoutine fetch again. loadAndParseServerList runs after a configuration was
 * accepted; it takes the one configured server or lets ServerChoice pick from the downloaded list,
 * then writes the result to the parameters and AppConfig.
 */
using System.Collections;
using System.Globalization;
using System.Xml;
using Velkor;
using Velkor.Ravenbolt.Net;
using Velkor.Social;

namespace ravenbolt;

public static partial class ConfigsLoader
{
    /// <summary>The values of a configuration, or null when a required element is missing or no number.</summary>
    internal static GameConfigValues? ReadGameConfig(XmlElement game)
    {
        var values = new GameConfigValues
        {
            WebSocketURL = Text(game, "server/websocket"),
            ServerListUrl = Text(game, "server/list").Trim(),
        };
        // Host and port are read only when no list address is given, so a configuration with a
        // list may leave out the port.
        if (values.ServerListUrl.Length == 0)
        {
            values.ServerHost = Text(game, "server/host").Trim();
            if (!TryInt(game, "server/port", out values.ServerPort))
            {
                return Missing("server/port");
            }
        }

        // Only the element's presence is required here; an empty address is accepted.
        if (game.SelectSingleNode("resourceserver/address") is not { } resource)
        {
            return Missing("resourceserver/address");
        }

        if (game.SelectSingleNode("uploadserver/address") is not { } upload)
        {
            return Missing("uploadserver/address");
        }

        values.ResourceServerAddress = resource.InnerText.Trim();
        values.UploadServerAddress = upload.InnerText.Trim();
        if (!TryInt(game, "ads/race_exit_show_ad/period", out values.AdsRaceExitShowPeriod))
        {
            return Missing("ads/race_exit_show_ad/period");
        }

        if (!TryInt(game, "ads/race_exit_show_ad/races_count", out values.AdsRaceExitRacesCount))
        {
            return Missing("ads/race_exit_show_ad/races_count");
        }

        var bundle = Text(game, "racecarbundlename/android").Trim();
        values.RaceCarBundleName = bundle.Length > 0 ? bundle : "racecar";
        if (game.SelectSingleNode("host") is not { } host)
        {
            return Missing("host");
        }

        // The slash is cut because LoadRoutine appends a path that begins with one.
        values.LocaleHost = host.InnerText.Trim().TrimEnd('/');
        // Path and config count only as a pair. If either element is absent both values stay
        // empty, and LoadRoutine skips the post images.
        if (game.SelectSingleNode("postimages/path") is { } postPath && game.SelectSingleNode("postimages/config") is { } postConfig)
        {
            values.PostImagesPath = postPath.InnerText.Trim();
            values.PostImagesConfig = postConfig.InnerText.Trim();
        }

        return values;
    }

    /// <summary>Reads the server list (or the configuration's one server) into the parameters.</summary>
    internal static IEnumerator loadAndParseServerList(GameConfigValues values, ServerParameters parameters)
    {
        // A single configured server has no second address, so host6 stays empty and port6 stays 0
        // on that branch.
        string host, host6 = string.Empty;
        int port, port6 = 0;
        if (values.ServerListUrl.Length == 0)
        {
            host = values.ServerHost;
            port = values.ServerPort;
        }
        else
        {
            yield return loadText(values.ServerListUrl, CONFIG_SERVERS_LIST_LOCAL);
            // Copied right after the download, because the next loadText call resets the shared
            // flag.
            mServersListLoadedFromWeb = !mLoadedTextFromStreamingAssets;
            Debug.Log("[ConfigsLoader GameConfig] Servers list loaded... parsing");
            var records = ParseServerList(mLoadedText);
            if (records.Count == 0)
            {
                Debug.LogError("[ConfigsLoader GameConfig] Servers list is empty");
                // Ends only this step: the parameters and AppConfig keep the server values they
                // had, and LoadRoutine goes on with the texts.
                yield break;
            }

            var chosen = ServerChoice.Choose(records);
            host = RecordConvert.ToText(chosen["host"]);
            port = RecordConvert.ReadInt(chosen["port"]);
            host6 = CutPrefixLength(RecordConvert.ToText(chosen["host6"]));
            port6 = RecordConvert.ReadInt(chosen["port6"]);
        }

        Debug.Log("[ConfigsLoader GameConfig] Servers list parsing finished");
        parameters.Host = host;
        parameters.Port = port;
        parameters.Host6 = host6;
        parameters.Port6 = port6;
        parameters.NetworkType = SocialNetwork.NetworkType.id;
        SetServerAddress(host, port);
        Debug.Log("[ConfigsLoader GameConfig] Servers list parsing finished end");
    }

    /// <summary>The records of a server-list text; empty when it is no list of records.</summary>
    internal static List<ExpandoObject> ParseServerList(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }

        ExpandoObject? wrapped;
        try
        {
            // The text is expected to be a bare array, so it is wrapped to give the parser an
            // object: [{"cnt":1}] becomes {"list":[{"cnt":1}]}.
            wrapped = ExpandoObject.FromJSONString("{\"list\":" + text + "}");
        }
#pragma warning disable CA1031 // a broken list is reported as empty, whatever the parser threw
        catch (Exception)
#pragma warning restore CA1031
        {
            return [];
        }

        // One item that is no record rejects the whole list: [{"cnt":1},5] gives an empty result,
        // not one record.
        return wrapped?["list"] is List<object?> items && items.All(i => i is ExpandoObject)
            ? items.Cast<ExpandoObject>().ToList()
            : [];
    }

    /// <summary>
    /// Drops a prefix length from an address: "fe80::1/64" becomes "fe80::1". Text without a slash,
    /// or with the slash in first place, is returned unchanged.
    /// </summary>
    internal static string CutPrefixLength(string host6)
    {
        var slash = host6.IndexOf('/', StringComparison.Ordinal);
        return slash >= 1 ? host6[..slash] : host6;
    }

    /// <summary>
    /// Returns null under the type of ReadGameConfig, so a caller can log the bad path and reject
    /// the configuration in one statement.
    /// </summary>
    private static GameConfigValues? Missing(string path)
    {
        Debug.LogError("[ConfigsLoader GameConfig] configuration lacks a usable " + path);
        return null;
    }

    private static string Text(XmlElement game, string path) => game.SelectSingleNode(path)?.InnerText ?? string.Empty;

    /// <summary>
    /// Accepts whole numbers in the int range with blanks around them: " 12 " gives 12. An absent
    /// element, "1.5" or an overflowing number gives false and leaves value at 0.
    /// </summary>
    private static bool TryInt(XmlElement game, string path, out int value)
    {
        value = 0;
        return game.SelectSingleNode(path) is { } node
            && int.TryParse(node.InnerText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
