namespace LocalServer.Game.Community;

/// <summary>
/// The championship's tracks. A track's place names its point on the game's championship map: three
/// parts for the point, and a fourth that, when not empty, marks a track limited to one car.
/// </summary>
public static class ChampionshipTracks
{
    /// <summary>The power window of a track open to every car: wider than any car can be tuned to.</summary>
    public const int OpenMaxPower = 2000;

    public static IReadOnlyList<ChampionshipTrack> All { get; } =
    [
        new(1, "Harbour sprint", "map_port_pier", 0, 0, 0, 0, OpenMaxPower, false, false,
            "A quarter mile along the pier. Mind the bollards.", [(1000, 0), (2000, 0), (0, 2)], 502, 18400),
        new(2, "Old airfield", "map_airfield_runway", 1, 3, 0, 0, OpenMaxPower, false, false,
            "A mile of cracked runway: long gears win here.", [(2000, 0), (4000, 0), (0, 3)], 501, 46500),
        new(3, "Night boulevard", "map_city_boulevard", 0, 6, 0, 0, OpenMaxPower, false, true,
            "Street lights and no nitro: pure engine.", [(3000, 0), (6000, 0), (0, 4)], 501, 15800),
        new(4, "Hatchback cup", "map_port_docks_limited", 0, 0, 1, 0, 120, false, false,
            "Kestrel Hatch only, up to 120 hp.", [(1500, 0), (3000, 0), (0, 3)], 502, 18600),
        new(5, "Bridge run", "map_city_bridge", 1, 9, 0, 0, OpenMaxPower, false, false,
            "Over the river and back before the lights change.", [(5000, 0), (9000, 0), (0, 5)], 503, 35800),
        new(6, "Hill pass", "map_hills_pass", 1, 12, 0, 0, OpenMaxPower, true, false,
            "Thin air and no racing fuel.", [(7000, 0), (12000, 0), (0, 6)], 503, 35500),
        new(7, "Industrial yard", "map_industry_yard_", 0, 4, 0, 150, 400, false, false,
            "Cars from 150 to 400 hp between the warehouses.", [(4000, 0), (7000, 0), (0, 4)], 501, 14200),
        new(8, "Grand boulevard", "map_city_centre", 1, 20, 0, 0, OpenMaxPower, false, false,
            "The city's main street, closed for one night.", [(12000, 0), (20000, 0), (0, 10)], 503, 30500),
    ];

    public static ChampionshipTrack? Find(int id) => All.FirstOrDefault(t => t.Id == id);
}
