using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>
/// Drives the player's car with simulated keys, as a player would: the throttle held from the go,
/// off the throttle and up a gear near each shift point, and nitro once in second gear.
/// </summary>
internal sealed class HeadlessDriver(HeadlessHost host)
{
    private bool mThrottle;
    private bool mNitroDone;
    private int mCooldown;

    public int Shifts { get; private set; }

    /// <summary>Queues this frame's keys; call it before each frame step.</summary>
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

        if (!mThrottle)
        {
            host.PressKey(KeyCode.Space);
            mThrottle = true;
            mCooldown = 1;
            return;
        }

        if (car.Gear >= 1 && car.Gear < car.NumGears && car.RPM >= car.ShiftRPMs[car.Gear - 1] - 100)
        {
            // release first: a shift with the throttle held waits for the release anyway
            host.ReleaseKey(KeyCode.Space);
            host.PressKey(KeyCode.UpArrow);
            mThrottle = false;
            Shifts++;
            mCooldown = 1;
            return;
        }

        if (!mNitroDone && car.Gear == 2 && car.NitroFull)
        {
            host.TapKey(KeyCode.N);
            mNitroDone = true;
            mCooldown = 1;
            return;
        }

        host.ReleaseKey(KeyCode.UpArrow);
    }
}
