/*
 * Builds the text of three documents from the base address and game endpoints passed in, keeping
 * no state and reading no files. The methods don't depend on each other; the content server calls
 * one per request and sends the string as the response body. Paths are appended with their own
 * leading slash, so the base address must come without a trailing one. Values go in unescaped and
 * must already suit XML or JSON.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace LocalServer.Content;

/// <summary>The documents the content server writes for the game: its configuration and server list.</summary>
internal static class ContentDocuments
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the XML declaration starts at
    /// the very first character, as XML requires.
    /// </summary>
    public static string GameConfig(string baseUrl) =>
        $"""
        <?xml version="1.0" encoding="utf-8"?>
        <game>
          <server>
            <list>{baseUrl}/rb2/servers.config</list>
          </server>
          <resourceserver>
            <address>{baseUrl}/rb2/</address>
          </resourceserver>
          <uploadserver>
            <address>{baseUrl}/</address>
          </uploadserver>
          <ads>
            <race_exit_show_ad>
              <period>180</period>
              <races_count>3</races_count>
            </race_exit_show_ad>
          </ads>
          <racecarbundlename>
            <android>racecar</android>
            <ios>racecar_ios</ios>
          </racecarbundlename>
          <host>{baseUrl}/rb2/mobile</host>
          <postimages>
            <path>{baseUrl}/rb2/post/</path>
            <config>{baseUrl}/rb2/post/postimages.config</config>
          </postimages>
        </game>
        """;

    public static string ServerList(IPEndPoint? game, IPEndPoint? game6)
    {
        // Without an IPv4 endpoint the list is empty but still valid JSON, even when an IPv6 one
        // is given.
        if (game is null)
        {
            return "[]";
        }

        var sb = new StringBuilder("[{\"cnt\":0,\"host\":\"");
        sb.Append(game.Address.ToString()).Append("\",\"port\":").Append(game.Port.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"host6\":\"").Append(game6?.Address.ToString() ?? string.Empty).Append("\",\"port6\":");
        sb.Append((game6?.Port ?? 0).ToString(CultureInfo.InvariantCulture)).Append("}]");
        return sb.ToString();
    }

    /// <summary>
    /// Where each network's wall posts take their pictures: a new level, achievements, a quest done,
    /// lottery prizes (full addresses, by prize kind, items by id) and a car bought, by its shop id.
    /// </summary>
    public static string PostImages(string baseUrl)
    {
        var gamble = new StringBuilder();
        foreach (var kind in new[] { "moneyRU", "moneyEU", "reputation", "garageSlot", "car" })
        {
            gamble.Append("<").Append(kind).Append('>').Append(baseUrl).Append("/rb2/post/gamble_").Append(kind).Append(".png</").Append(kind).Append('>');
        }

        foreach (var item in new[] { 361, 363, 364 })
        {
            var id = item.ToString(CultureInfo.InvariantCulture);
            gamble.Append("<item id=\"").Append(id).Append("\">").Append(baseUrl).Append("/rb2/post/gamble_item_").Append(id).Append(".png</item>");
        }

        // The %...% marks are not filled in here and reach the client as written. The gamble
        // entries are copied in at this point, so they must be complete before it.
        var network = "<levelup>%img_path%levelup_%level%.png</levelup>"
            + "<achievements><pattern>%img_path%achievement_%ach_id%.png</pattern></achievements>"
            + "<quest_complete>%img_path%quest_complete.png</quest_complete>"
            + "<gamble>" + gamble + "</gamble>"
            + "<cars><pattern>%img_path%car_%item_id%.png</pattern></cars>";
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<postimages>\n");
        // Each code becomes an element name around the same block, so it must be a valid XML name.
        foreach (var code in new[] { "AN", "VK", "OD", "FB_MOBILE" })
        {
            text.Append("  <").Append(code).Append('>').Append(network).Append("</").Append(code).Append(">\n");
        }

        return text.Append("</postimages>\n").ToString();
    }
}
