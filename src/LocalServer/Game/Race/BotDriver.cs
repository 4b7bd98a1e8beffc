using Velkor;

namespace LocalServer.Game.Race;

/// <summary>How a bot drives: when it reacts, where it shifts, when it fires nitro.</summary>
public sealed record BotStyle(float ReactionTime, int ShiftOffsetRpm, float NitroAfter)
{
    /// <summary>A bot of middling skill; the seed makes each one a little different but repeatable.</summary>
    public static BotStyle FromSeed(int seed)
    {
        var random = new Random(seed);
        return new BotStyle(
            0.15f + (float)(random.NextDouble() * 0.35),
            random.Next(-400, 151),
            1.0f + (float)(random.NextDouble() * 2.0));
    }
}

/// <summary>A recorded bot run: the log the client replays and the figures the result is built from.</summary>
public sealed record BotRun(List<ExpandoObject> Log, float ResultTime, float FinishSpeed, float TimeTo100, bool NitroUsed);

/// <summary>
/// Drives the server's own car model with a bot at the wheel, so a bot's run is a real run of its
/// car: it waits out its reaction time, shifts near the shift points and fires nitro once.
/// </summary>
public static class BotDriver
{
    public const float FixedStep = 0.02f;

    // a bot that cannot reach the line (a broken record) gives up after this long
    private const int MaxSteps = 180 * 50;

    private const double Speed100kmh = 100 / 3.6;

    // anchors with a distance let the client pull the shown bot onto its recorded run
    private const double DistanceRecordPeriod = 1.0;

    /// <param name="nitroSeconds">How long the bottle burns.</param>
    /// <param name="nitroFactor">What the burning bottle multiplies the drive force by.</param>
    public static BotRun Drive(ExpandoObject car, float distanceLimit, BotStyle style, bool hasNitro, double nitroSeconds, double nitroFactor)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(style);
        var model = new BotCar(car, nitroSeconds, nitroFactor) { NitroReady = hasNitro };
        var log = new List<ExpandoObject>();
        double distance = 0;
        double timeTo100 = 0;
        var nextDistanceRecord = DistanceRecordPeriod;
        log.Add(Record(0, model, distance, withMotion: true));

        for (var step = 0; step < MaxSteps; step++)
        {
            var time = step * (double)FixedStep;
            var changed = false;
            if (!model.Throttle && time >= style.ReactionTime)
            {
                model.Throttle = true;
                changed = true;
            }

            if (model.Throttle && model.Gear < model.Gears && model.Rpm >= model.ShiftRpm[model.Gear - 1] + style.ShiftOffsetRpm)
            {
                model.Gear += 1;
                changed = true;
            }

            if (changed || time >= nextDistanceRecord)
            {
                log.Add(Record(time, model, distance, withMotion: true));
                if (!changed)
                {
                    nextDistanceRecord += DistanceRecordPeriod;
                }
            }

            if (model.NitroReady && time >= style.ReactionTime + style.NitroAfter)
            {
                model.FireNitro();
                var record = Record(time, model, distance, withMotion: false);
                record["nitro"] = true;
                log.Add(record);
            }

            var before = distance;
            model.Step(FixedStep);
            distance += model.Speed * FixedStep;
            var after = (step + 1) * (double)FixedStep;
            if (timeTo100 <= 0 && model.Speed >= Speed100kmh)
            {
                timeTo100 = after;
            }

            if (distance >= distanceLimit)
            {
                // the moment inside the step at which the line was crossed
                var part = distance > before ? (distanceLimit - before) / (distance - before) : 1;
                return new BotRun(log, (float)((time + (part * FixedStep)) * 1000), (float)model.Speed, (float)timeTo100, model.NitroUsed);
            }
        }

        return new BotRun(log, MaxSteps * FixedStep * 1000f, (float)model.Speed, (float)timeTo100, model.NitroUsed);
    }

    private static ExpandoObject Record(double time, BotCar model, double distance, bool withMotion)
    {
        var record = new ExpandoObject();
        record["time"] = (uint)Math.Max(0, Math.Round(time * 1000));
        record["throttle"] = model.Throttle;
        record["gear"] = model.Gear;
        if (withMotion)
        {
            record["speed"] = (float)model.Speed;
            record["distance"] = (float)distance;
        }

        record["rpm"] = model.Rpm;
        return record;
    }
}
