/*
 * Runs the founding form, from the filled-in fields to the server's answer. Start sets the price
 * and the prompt texts and hooks the button; a click sends the name and note and locks the button;
 * OnGameEvent then routes the answer to OnClanCreationError or OnClanCreated, both of which unlock
 * it. The button's enabled state is the only record of a request under way.
 */
using System.Globalization;
using Engine;
using Velkor;

namespace Ravenbolt.Clan;

/// <summary>Founds a clan with a name and a note, for the price the server named.</summary>
public class CreatingClanController : GameEvent
{
    public UIInput? CreateClanName;
    public UIInput? CreateClanNote;
    public UILabel? PriceLabel;
    public UIButton? BtnCreateClan;
    public UIButton? BtnCancel;

    private static ClanState? Clans => Response.clanState;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // An error counts only if its first argument is an ExpandoObject; further arguments
            // are ignored.
            case ClientEvent.ClanCreationError when args is [ExpandoObject reply, ..]:
                OnClanCreationError(reply);
                break;
            case ClientEvent.ClanCreated:
                OnClanCreated();
                break;
        }
    }

    /// <summary>The price as the founding panel shows it: in the hard currency's colour, the number, a blank and the currency's name.</summary>
    public static string PriceText(int price) => "[01bdfe]" + price.ToString(CultureInfo.InvariantCulture) + " " + ClanWindow.Text("MONEY_EUR");

    public void OnBtnCreateClanClick()
    {
        // Stops on a missing or empty name, and while an earlier request has the button disabled;
        // a button that was never assigned does not block the call.
        if (CreateClanName is not { Value.Length: > 0 } name || BtnCreateClan is { IsEnabled: false })
        {
            return;
        }

        // one founding at a time: the answer enables the button again
        if (BtnCreateClan is not null)
        {
            BtnCreateClan.IsEnabled = false;
        }

        Request.Clan.Create(name.Value, CreateClanNote?.Value ?? string.Empty);
    }

    public void OnClanCreationError(ExpandoObject reply)
    {
        if (BtnCreateClan is not null)
        {
            BtnCreateClan.IsEnabled = true;
        }

        // A missing code, or one that is not a string, becomes null and ends in the general
        // failure message.
        var code = reply.HasMember("errorCode") ? reply["errorCode"] as string : null;
        switch (code)
        {
            case "levelTooLow":
                ClanWindow.MessageText(ClanWindow.Text("CLAN_CREATION_FAILED_LEVEL_TO_LOW")
                    .Replace("%level%", (Clans?.mClanCreationMinLevel ?? 0).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), null);
                break;
            case "nameExists":
                ClanWindow.Message("CLAN_CREATION_NAME_EXISTS");
                break;
            case "notEnoughMoney":
                // The callback toggles the clan window before it raises WalletShow.
                ClanWindow.Message("NOT_ENOUGH_MONEY", () =>
                {
                    ClanWindow.instance?.ToggleClanWindow();
                    GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [true]);
                });
                break;
            default:
                ClanWindow.Message("CLAN_CREATION_FAILED");
                break;
        }
    }

    public void OnClanCreated()
    {
        if (BtnCreateClan is not null)
        {
            BtnCreateClan.IsEnabled = true;
        }

        ClanWindow.instance?.ShowMyClanWindow(true);
    }

    protected override void Start()
    {
        // The price is read once, here; without a clan state it shows as 0.
        if (PriceLabel is not null)
        {
            PriceLabel.Text = PriceText(Clans?.mClanCreationPrice ?? 0);
        }

        CreateClanName?.SetValue(ClanWindow.Text("CLAN_CREATE_CLAN_NAME"), false);
        CreateClanNote?.SetValue(ClanWindow.Text("CLAN_CREATE_CLAN_NOTE"), false);
        if (BtnCreateClan is not null)
        {
            BtnCreateClan.OnClickList.Add(OnBtnCreateClanClick);
            BtnCreateClan.IsEnabled = true;
        }
    }
}
