using LocalServer.Game.Data;

namespace LocalServer.Game.Community;

/// <summary>What other players see of a player: the names, the picture and the standing.</summary>
public sealed record PlayerCard(
    int UserId, string Name, string NetworkType, string NetworkId, string FirstName, string LastName, string Photo, int Gender,
    int Reputation, int Rating)
{
    public int Level => PlayerLevels.Of(Reputation);

    public static PlayerCard Of(PlayerData data, int gender = 0)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new PlayerCard(data.UserId, data.Name, data.NetworkType, data.NetworkId, data.FirstName, data.LastName, data.Photo, gender,
            data.Reputation, data.Rating);
    }
}
