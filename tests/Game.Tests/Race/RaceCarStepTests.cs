using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>
/// Single 0.02 s steps of the coupe (see <see cref="TestCars.Coupe"/>): FN 7937, 5291, 3704, 2646;
/// FR half of those; rpm per m/s 315.8035, 210.53568, 147.37497, 105.26784; friction 16.800001 (whole 16);
/// air 0.375 per (m/s)²; nitro force ×1.3. Expected values are worked by hand in single precision.
/// </summary>
public class RaceCarStepTests
{
    private const float Step = 0.02f;

    public sealed record Start(int Gear, bool Throttle, float Speed, int CalculatedRPM,
        bool Limiter = false, int RPM = 800, bool Nitro = false, float NitroLeft = 0f);

    public sealed record After(float Acceleration, float Speed, int CalculatedRPM,
        bool Limiter = false, bool Nitro = false, float NitroLeft = 0f);

    public static TheoryData<string, Start, After> Steps => new()
    {
        // idle rpm gives reduced traction: (3968.5 − 16.8) / 1200 = 3.293083; v = 0.0658617; rpm 0.0658617 · 315.8 = 20
        { "first gear from standstill", new(1, true, 0f, 800), new(3.2930832f, 0.065861665f, 20) },
        // engine braking 16 · 256 = 4096 N cannot push the car backwards; standing in gear shows 0 rpm
        { "in gear, standing, no throttle", new(1, false, 0f, 800), new(-3.4133334f, 0f, 0) },
        // 1900 rpm rises from FR: 3968.5 + 3968.5 · 1100 / 2200 = 5952.75; (5952.75 − 16.8 − 0.375 · 6²) / 1200 = 4.935375
        { "first gear below the band", new(1, true, 6f, 1900), new(4.935375f, 6.0987077f, 1925) },
        // full traction in the band: (5291 − 16.8 − 150) / 1200 = 4.270167
        { "second gear in the band", new(2, true, 20f, 4210), new(4.270167f, 20.085403f, 4228) },
        // 6250 rpm fades: 5291 − 2645.5 · 750 / 1500 = 3968.25; (3968.25 − 16.8 − 337.5) / 1200 = 3.011625
        { "second gear fading", new(2, true, 30f, 6250), new(3.011625f, 30.060232f, 6328) },
        // coasting: −(4096 + 337.5) / 1200
        { "third gear coasting at 30", new(3, false, 30f, 4421), new(-3.6945834f, 29.926107f, 4410) },
        // limiter at 7000 ≥ 6800 stays: (2645.5 − 16 · 512 − 0.375 · 33²) / 1200 = −4.962396, no forced −2
        { "limiter above damage rpm", new(2, true, 33f, 7000, Limiter: true, RPM: 7000), new(-4.9623957f, 32.900753f, 6926, Limiter: true) },
        // nitro: 5291 · 1.3 = 6878.3; (6878.3 − 16.8 − 150) / 1200 = 5.5929165
        { "nitro burning", new(2, true, 20f, 4210, Nitro: true, NitroLeft: 1f), new(5.5929165f, 20.111858f, 4234, Nitro: true, NitroLeft: 0.98f) },
        { "nitro's last step still boosts", new(2, true, 20f, 4210, Nitro: true, NitroLeft: Step), new(5.5929165f, 20.111858f, 4234) },
        { "nitro on the limiter adds nothing", new(2, true, 33f, 7000, Limiter: true, RPM: 7000, Nitro: true, NitroLeft: 1f), new(-4.9623957f, 32.900753f, 6926, Limiter: true, Nitro: true, NitroLeft: 0.98f) },
        // neutral: +truncate(0.02 · 10000) with throttle, −truncate(0.02 · 6000) without, never below idle
        { "neutral with throttle", new(0, true, 0f, 1000), new(-3.4133334f, 0f, 1200) },
        { "neutral without throttle", new(0, false, 0f, 1000), new(-3.4133334f, 0f, 880) },
        { "neutral falls to idle only", new(0, false, 0f, 850), new(-3.4133334f, 0f, 800) },
        // on the limiter in neutral the revs fall even with the throttle
        { "neutral on the limiter", new(0, true, 0f, 7000, Limiter: true, RPM: 7000), new(-6.826667f, 0f, 6880, Limiter: true) },
        // air drag counts at most 99 m/s: −(4096 + 0.375 · 99²) / 1200 = −6.4761457 at 120 as at 99
        { "drag at 120 m/s", new(0, false, 120f, 1000), new(-6.4761457f, 119.870476f, 880) },
        { "drag at 99 m/s", new(0, false, 99f, 1000), new(-6.4761457f, 98.870476f, 880) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_of_the_coupe(string why, Start start, After expected)
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(), nitroForceCoef: 1.3f);
        Set(car, start);

        car.Update(Step);

        var actual = new After(car.Acceleration, car.Speed, car.CalculatedRPM, car.RPMLimiter, car.Nitro, car.mNitroUseTimeLeft);
        Assert.True(expected == actual, why + "\nexpected " + expected + "\nactual   " + actual);
        Assert.Equal(start.RPM, car.RPM);
    }

    public static TheoryData<string, Start, After> LimiterSteps => new()
    {
        // 2000 N·m: first gear FR 17639. Friction 16 · 512 = 8192, drag 0.375 · 100 = 37.5: net +9409.5 on
        // the limiter becomes −2 · 1200, exactly −2 m/s²
        { "limiter forces −2 m/s²", new(1, true, 10f, 7000, Limiter: true, RPM: 7000), new(-2f, 9.96f, 3145, Limiter: true) },
        // rpm 6000 < 6800 lets go at once: the limiter friction still brakes but the net force stands,
        // (17639 − 8192 − 37.5) / 1200 = 7.84125
        { "limiter lets go below damage rpm", new(1, true, 10f, 7000, Limiter: true, RPM: 6000), new(7.84125f, 10.156825f, 3207) },
        // ... and nitro counts again once it let go: (17639 · 1.3 − 8192 − 37.5) / 1200 = 12.250999
        { "limiter lets go, nitro counts", new(1, true, 10f, 7000, Limiter: true, RPM: 6000, Nitro: true, NitroLeft: 1f), new(12.250999f, 10.24502f, 3235, Nitro: true, NitroLeft: 0.98f) },
    };

    [Theory]
    [MemberData(nameof(LimiterSteps))]
    public void One_step_of_a_strong_car_on_the_limiter(string why, Start start, After expected)
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(2000f, 3.5f, 3f, 2f), nitroForceCoef: 1.3f);
        Set(car, start);

        car.Update(Step);

        var actual = new After(car.Acceleration, car.Speed, car.CalculatedRPM, car.RPMLimiter, car.Nitro, car.mNitroUseTimeLeft);
        Assert.True(expected == actual, why + "\nexpected " + expected + "\nactual   " + actual);
    }

    [Fact]
    public void Coasting_friction_is_a_whole_multiple_of_the_rolling_resistance()
    {
        // 1300 kg: 1300 · 0.014 = 18.2 N, so 18 · 256 N coasting and 18 · 512 N on the limiter
        var record = TestCars.Coupe();
        record["mass"] = 1300f;
        RaceCarParameters car = TestCars.Build(record);
        Assert.Equal(18.2f, car.ForceFriction);

        Set(car, new Start(0, false, 0f, 800));
        car.Update(Step);
        Assert.Equal(-18f * 256f / 1300f, car.Acceleration);

        Set(car, new Start(0, false, 0f, 800, Limiter: true, RPM: 7000));
        car.Update(Step);
        Assert.Equal(-18f * 512f / 1300f, car.Acceleration);
    }

    [Fact]
    public void Nitro_burns_for_the_race_nitro_time_once_fired()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(), nitroForceCoef: 1.3f, nitroTime: 0.1f);
        car.NitroFull = true;
        Set(car, new Start(2, true, 20f, 4210));

        car.BeginUseNitro();
        Assert.Equal((true, false, true, 0.1f), (car.Nitro, car.NitroFull, car.NitroUsed, car.mNitroUseTimeLeft));

        // 0.1 s in 0.02 s steps: 0.1 − 5 · 0.02 in single precision lands at or below zero on the fifth step
        int boosted = 0;
        for (int i = 0; i < 10 && car.Nitro; i++)
        {
            car.Update(Step);
            boosted++;
        }
        Assert.Equal(5, boosted);
        Assert.False(car.Nitro);
        Assert.True(car.NitroUsed);
    }

    [Fact]
    public void Without_a_race_module_nitro_neither_lasts_nor_pushes()
    {
        RaceCarParameters withNitro = TestCars.Build(TestCars.Coupe());
        withNitro.NitroSettings = null;
        RaceCarParameters plain = TestCars.Build(TestCars.Coupe());
        Set(withNitro, new Start(2, true, 20f, 4210));
        Set(plain, new Start(2, true, 20f, 4210));

        withNitro.BeginUseNitro();
        withNitro.Update(Step);
        plain.Update(Step);

        Assert.False(withNitro.Nitro);
        Assert.Equal(plain.Speed, withNitro.Speed);
    }

    private static void Set(RaceCarParameters car, Start start)
    {
        car.Reset();
        car.Gear = start.Gear;
        car.Throttle = start.Throttle;
        car.Speed = start.Speed;
        car.CalculatedRPM = start.CalculatedRPM;
        car.RPMLimiter = start.Limiter;
        car.RPM = start.RPM;
        car.Nitro = start.Nitro;
        car.mNitroUseTimeLeft = start.NitroLeft;
        // Reached already, so these steps never read the race clock (its tests run apart).
        car.Reached100kmhTime = 1f;
    }
}
