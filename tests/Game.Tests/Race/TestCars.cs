using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>The race car records the physics tests use, and the small pieces of a controller they need.</summary>
internal static class TestCars
{
    /// <summary>
    /// A 1200 kg car on 25-inch wheels with 300 N·m, four gears (final drive 3.5), full traction from
    /// 3000 to 5500 rpm and the limiter at 7000. Numbers come in mixed kinds, as the wire delivers them.
    /// </summary>
    public static ExpandoObject Coupe(float engineMoment = 300f, params object?[] transmissions)
    {
        var car = new ExpandoObject();
        car["mass"] = 1200;
        car["cx"] = 0.3f;
        car["crossSect"] = 2L;
        car["rpmMin"] = 800;
        car["rpmMax"] = 7000f;
        car["rpmDamage"] = 6800;
        car["rpmExtraMin"] = 3000;
        car["rpmExtraMax"] = 5500L;
        car["wheelDiameter"] = 25;
        car["engineMoment"] = engineMoment;
        car["transmissionKPD"] = 0.8f;
        List<object?> ratios = transmissions.Length > 0 ? [.. transmissions] : [3.5f, 3, 2, 1.4f, 1];
        car["numTransmissions"] = ratios.Count - 1;
        car["transmissions"] = ratios;
        return car;
    }

    public static RaceCarParameters Build(ExpandoObject car, float nitroForceCoef = 1f, float nitroTime = 0f)
    {
        var model = new RaceCarParameters { NitroSettings = new Nitro(nitroTime, nitroForceCoef) };
        model.Reset();
        model.Precalculate(car);
        return model;
    }

    /// <summary>What every controller does after a step: hold the engine at the limiter and show at least idle.</summary>
    public static void ClampLikeController(RaceCarParameters car)
    {
        if (car.CalculatedRPM > car.MaxRPM)
        {
            car.CalculatedRPM = car.MaxRPM;
            car.RPMLimiter = true;
        }
        car.RPM = Math.Max(car.CalculatedRPM, car.MinRPM);
    }

    public sealed record Nitro(float nitroTime, float nitroForceCoef) : IRaceNitroSettings;
}
