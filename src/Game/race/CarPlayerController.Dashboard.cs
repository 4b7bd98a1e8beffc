using System.Globalization;
using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

public partial class CarPlayerController
{
    // the speedometer's texts, made once a race: the speed changes nearly every frame
    private const int SpeedTextsMade = 600;

    private string[]? mSpeedTexts;
    private int mShownGear = int.MinValue;
    private int mShownSpeed = int.MinValue;

    private void UpdateDashboard(RaceCarParameters car)
    {
        if (car.ShiftRPMs.Length == 0)
        {
            return;
        }

        if (mGearLabel is not null && car.Gear != mShownGear)
        {
            mShownGear = car.Gear;
            mGearLabel.Text = car.Gear == 0 ? "N" : car.Gear.ToString(CultureInfo.InvariantCulture);
        }

        int kph = (int)MathF.Round(car.Speed * 3.6f);
        if (mSpeedLabel is not null && kph != mShownSpeed)
        {
            mShownSpeed = kph;
            mSpeedLabel.Text = SpeedText(kph);
        }

        if (mTachometerArrow is { IsAlive: true } arrow)
        {
            float target = NeedleAngle(car.RPM);
            float before = Angle(mTachometerArrowUpVector, arrow.Transform.Up);
            arrow.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, target);
            float after = Angle(mTachometerArrowUpVector, arrow.Transform.Up);
            if (MathF.Abs(after - before) > 2f)
            {
                // a big jump is halved, so the needle swings instead of snapping
                arrow.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, target - (0.5f * (after - before)));
            }
        }

        if (mShiftLampSprites is { } lamp && mShiftLampInstalled)
        {
            int state = ShiftLampState(car);
            for (int k = 1; k < lamp.Length; k++)
            {
                lamp[k]?.SetActive(k == state);
            }
        }
    }

    private string SpeedText(int kph)
    {
        if (mSpeedTexts is null)
        {
            mSpeedTexts = new string[SpeedTextsMade];
            for (int i = 0; i < SpeedTextsMade; i++)
            {
                mSpeedTexts[i] = TextUtil.ConvertSpeed(i);
            }
        }

        return (uint)kph < SpeedTextsMade ? mSpeedTexts[kph] : TextUtil.ConvertSpeed(kph);
    }

    /// <summary>Needle angle about the screen axis: 150 degrees at rest, 300 degrees over 10000 rpm.</summary>
    public static float NeedleAngle(int rpm) => (rpm * -300f / 10000f) + 150f;

    /// <summary>The lamp state for the car's gear: the shift point of the gear, first gear and neutral use the last.</summary>
    public static int ShiftLampState(RaceCarParameters car)
    {
        ArgumentNullException.ThrowIfNull(car);
        int g = car.Gear >= 2 ? car.Gear : car.NumGears;
        return ShiftLampState(car.RPM, car.ShiftRPMs[g - 1], car.MaxRPM);
    }

    /// <summary>0 to 3 while climbing to the shift point, 5 just below it, 6 just above, 7 well past; 0 below the lamp.</summary>
    public static int ShiftLampState(int rpm, int shiftPoint, int maxRPM)
    {
        int lo = (int)Math.Max(1000f, shiftPoint - (float)Math.Max(maxRPM - shiftPoint, MIN_SHIFTLAMP_RPM_OFFSET));
        int hi = shiftPoint - PERFECT_SHIFT_RPM_RANGE;
        if (lo < rpm && rpm < hi)
        {
            return 4 * (rpm - lo) / (hi - lo);
        }

        if (hi <= rpm && rpm <= shiftPoint)
        {
            return 5;
        }

        if (shiftPoint < rpm && rpm <= shiftPoint + PERFECT_SHIFT_RPM_RANGE)
        {
            return 6;
        }

        return rpm > shiftPoint + PERFECT_SHIFT_RPM_RANGE ? 7 : 0;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(d, -1f, 1f)) * 180f / MathF.PI;
    }
}
