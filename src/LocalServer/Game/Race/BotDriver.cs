using Velkor;
using Velkor.Ravenbolt;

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
/// Drives the client's own physics model with a bot at the wheel, so a bot's run is a real run of its
/// car: it waits out its reaction time, shifts near the shift points and fires nitro once.
/// </summary>
public static class BotDriver
{
    public const float FixedStep = 0.02f;

    // a bot that cannot reach the line (a broken record) gives up after this long
    private const float MaxRaceSeconds = 180f;

    private const float Speed100kmh = 27.777779f;

    // anchors with a distance let the client pull the shown bot onto its recorded run
    private const float DistanceRecordPeriod = 1.0f;

    public static BotRun Drive(ExpandoObject car, float distanceLimit, BotStyle style, bool hasNitro, IRaceNitroSettings nitro)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(style);
        var model = new RaceCarParameters { NitroSettings = nitro };
        model.Reset();
        model.Precalculate(car);
        model.NitroFull = hasNitro;

        var log = new List<ExpandoObject>();
        float time = 0f;
        float distance = 0f;
        float timeTo100 = 0f;
        float nextDistanceRecord = DistanceRecordPeriod;
        log.Add(Record(time, model, distance, withMotion: true));

        for (int step = 0; time < MaxRaceSeconds; step++)
        {
            bool changed = false;
            if (!model.Throttle && time >= style.ReactionTime)
            {
                model.Throttle = true;
                changed = true;
            }

            if (model.Throttle && model.Gear >= 1 && model.Gear < model.NumGears
                && model.RPM >= model.ShiftRPMs[model.Gear - 1] + style.ShiftOffsetRpm)
            {
                model.Gear += 1;
                changed = true;
            }

            if (changed)
            {
                log.Add(Record(time, model, distance, withMotion: true));
            }
            else if (time >= nextDistanceRecord)
            {
                log.Add(Record(time, model, distance, withMotion: true));
                nextDistanceRecord += DistanceRecordPeriod;
            }

            if (model.NitroFull && model.Gear >= 1 && time >= style.ReactionTime + style.NitroAfter)
            {
                model.BeginUseNitro();
                var record = Record(time, model, distance, withMotion: false);
                record["nitro"] = true;
                log.Add(record);
            }

            model.Update(FixedStep);
            if (model.CalculatedRPM > model.MaxRPM)
            {
                model.CalculatedRPM = model.MaxRPM;
                model.RPMLimiter = true;
            }

            model.RPM = Math.Max(model.CalculatedRPM, model.MinRPM);
            float before = distance;
            distance += model.Speed * FixedStep;
            float after = (step + 1) * FixedStep;
            if (timeTo100 <= 0f && model.Speed >= Speed100kmh)
            {
                timeTo100 = after;
            }

            if (distance >= distanceLimit)
            {
                // the moment inside the step at which the line was crossed
                float part = distance > before ? (distanceLimit - before) / (distance - before) : 1f;
                float resultTime = time + (part * FixedStep);
                return new BotRun(log, resultTime * 1000f, model.Speed, timeTo100, model.NitroUsed);
            }

            time = after;
        }

        return new BotRun(log, MaxRaceSeconds * 1000f, model.Speed, timeTo100, model.NitroUsed);
    }

    private static ExpandoObject Record(float time, RaceCarParameters model, float distance, bool withMotion)
    {
        var record = new ExpandoObject();
        record["time"] = Velkor.Ravenbolt.Net.Race.Milliseconds(time);
        record["throttle"] = model.Throttle;
        record["gear"] = model.Gear;
        if (withMotion)
        {
            record["speed"] = model.Speed;
            record["distance"] = distance;
        }

        record["rpm"] = model.RPM;
        return record;
    }
}
