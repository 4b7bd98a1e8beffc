using Velkor.Ravenbolt;

namespace Bench.Race;

/// <summary>Drives the player's car as a fair player would: throttle held, each gear taken near its shift point.</summary>
internal sealed class BenchDriver
{
    private int mCooldown;

    public void Act(CarPlayerController? player)
    {
        if (player?.CarParams is not { } car || !RaceState.mRaceStarted || RaceState.mRaceFinished)
        {
            return;
        }

        if (mCooldown > 0)
        {
            mCooldown--;
            return;
        }

        if (!player.Throttle)
        {
            player.Throttle = true;
            mCooldown = 1;
            return;
        }

        if (car.Gear >= 1 && car.Gear < car.NumGears && car.RPM >= car.ShiftRPMs[car.Gear - 1] - 100)
        {
            // a shift with the throttle held waits for its release anyway
            player.Throttle = false;
            player.GearUp();
            mCooldown = 1;
        }
    }
}
