using System.Globalization;
using System.Net;
using System.Text;

namespace LocalServer.Content;

/// <summary>The documents the content server writes for the game: its configuration and server list.</summary>
internal static class ContentDocuments
{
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

    public static string PostImages(string baseUrl) =>
        $"""
        <?xml version="1.0" encoding="utf-8"?>
        <postimages>
          <AN><levelup>%img_path%levelup.png</levelup></AN>
          <VK><levelup>%img_path%levelup.png</levelup></VK>
          <OD><levelup>%img_path%levelup.png</levelup></OD>
          <FB_MOBILE><levelup>%img_path%levelup.png</levelup></FB_MOBILE>
        </postimages>
        """;
}
