using Engine;
using Game.Tests.Core;

namespace Game.Tests.Data;

/// <summary>A headless scene with the bus, the user cache and the player component of a new game.</summary>
public sealed class PlayerFixture : IDisposable
{
    public PlayerFixture()
    {
        Bus = new BusFixture();
        var services = DataServices.Current;
        services.SignedInNetwork = () => "VK";
        services.RequestProfile = u => ProfileRequests.Add(u);
        services.ChangeCar = id => ChangedCars.Add(id);
        Player = new SceneObject("Player").AddComponent<Player>();
        Listener = Bus.Make("listener");
    }

    public BusFixture Bus { get; }

    public Player Player { get; }

    public BusFixture.Listener Listener { get; }

    public List<DC_User> ProfileRequests { get; } = [];

    public List<int> ChangedCars { get; } = [];

    /// <summary>Events the listener heard, by kind, in order.</summary>
    public List<ClientEvent> Heard => Bus.Journal.Select(j => Enum.Parse<ClientEvent>(j.Split(':')[1])).ToList();

    /// <summary>The player signed in as user 7 of VK with the given cars, the first one current.</summary>
    public DC_UserInfo SignIn(params int[] carIds)
    {
        var user = User.GetUser("7", "VK", false);
        user.userInfo = new DC_UserInfo
        {
            networkid = "7",
            networktype = "VK",
            infoUID = 70,
            cars = carIds.Select(id => new DC_CarData { id = id, name = "car" + id }).ToList(),
            currentCarID = carIds.Length > 0 ? carIds[0] : 0,
        };
        Player.data = user;
        User.playerID = "7";
        return user.userInfo;
    }

    public void Dispose() => Bus.Dispose();
}
