using LocalServer.Game.Race;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>
/// The server drives its bots with a car model of its own; the client's model, fed the same log,
/// must reach the line with it. A fault in either model's formulas opens a gap here.
/// </summary>
public sealed class BotRunReplayTests
{
    private sealed record Nitro(float nitroTime, float nitroForceCoef) : IRaceNitroSettings;

    private static float Seconds(ExpandoObject record) => record.ReadFloat("time") * 0.001f;

    [Theory]
    [InlineData(0, 9, 402f, true)]
    [InlineData(1, 9, 402f, true)]
    [InlineData(2, 4, 402f, false)]
    [InlineData(1, 7, 1600f, true)]
    public void The_clients_model_replaying_a_bot_log_crosses_the_line_at_the_bots_time(int carIndex, int seed, float distanceLimit, bool hasNitro)
    {
        var car = RaceCars.Make(carIndex);
        var run = BotDriver.Drive(car, distanceLimit, BotStyle.FromSeed(seed), hasNitro, 2.5, 1.3);
        var model = new RaceCarParameters { NitroSettings = new Nitro(2.5f, 1.3f) };
        model.Reset();
        model.Precalculate(car);
        model.NitroFull = hasNitro;

        var pending = new Queue<ExpandoObject>(run.Log);
        var distance = 0f;
        var crossed = 0f;
        for (var step = 0; step < 20000 && crossed == 0f; step++)
        {
            var time = step * BotDriver.FixedStep;
            while (pending.Count > 0 && Seconds(pending.Peek()) <= time + 0.0001f)
            {
                var record = pending.Dequeue();
                model.Throttle = record["throttle"] is true;
                model.Gear = (int)record["gear"]!;
                if (record.HasMember("nitro") && model.NitroFull)
                {
                    model.BeginUseNitro();
                }
            }

            model.Update(BotDriver.FixedStep);
            if (model.CalculatedRPM > model.MaxRPM)
            {
                model.CalculatedRPM = model.MaxRPM;
                model.RPMLimiter = true;
            }

            model.RPM = Math.Max(model.CalculatedRPM, model.MinRPM);
            distance += model.Speed * BotDriver.FixedStep;
            if (distance >= distanceLimit)
            {
                crossed = (step + 1) * BotDriver.FixedStep;
            }
        }

        // the client crosses at the end of the step the bot's interpolated time falls in
        Assert.InRange(crossed * 1000f, run.ResultTime - 1f, run.ResultTime + 21f);
    }
}
