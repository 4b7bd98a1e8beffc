using Velkor;

namespace LocalServer.Game.Race;

/// <summary>The race car records the local server hands out: one model per player, picked by id.</summary>
public static class RaceCars
{
    private static readonly (int ModelId, string Name, int Mass, float Moment, float Power, float[] Ratios)[] Models =
    [
        (1, "Coupe", 1200, 300f, 150f, [3.5f, 3f, 2f, 1.4f, 1f]),
        (2, "Roadster", 1050, 280f, 140f, [3.7f, 3.2f, 2.1f, 1.5f, 1.1f, 0.9f]),
        (3, "Muscle", 1500, 420f, 250f, [3.2f, 2.8f, 1.9f, 1.3f, 1f]),
    ];

    public static int ModelCount => Models.Length;

    /// <summary>The race record of a model; <paramref name="momentFactor"/> makes a bot weaker or stronger.</summary>
    public static ExpandoObject Make(int index, float momentFactor = 1f)
    {
        var m = Models[Math.Abs(index) % Models.Length];
        var car = new ExpandoObject();
        car["name"] = m.Name;
        car["modelID"] = m.ModelId;
        car["colorID"] = 1;
        car["diskID"] = 1;
        car["vinylID"] = 0;
        car["mass"] = m.Mass;
        car["cx"] = 0.32f;
        car["crossSect"] = 2.1f;
        car["rpmMin"] = 800;
        car["rpmMax"] = 7000;
        car["rpmDamage"] = 6800;
        car["rpmExtraMin"] = 3000;
        car["rpmExtraMax"] = 5500;
        car["numTransmissions"] = m.Ratios.Length - 1;
        car["transmissions"] = m.Ratios.Select(r => (object?)r).ToList();
        car["wheelDiameter"] = 25;
        car["engineMoment"] = m.Moment * momentFactor;
        car["transmissionKPD"] = 0.8f;
        car["enginePower"] = m.Power * momentFactor;
        car["vinylRaceOffsetX"] = 0f;
        car["vinylRaceOffsetY"] = 0f;
        car["vinylRaceScaleX"] = 1f;
        car["vinylRaceScaleY"] = 1f;
        return car;
    }

    public static ExpandoObject ForPlayer(PlayerState player) => Make(player.Id);
}
