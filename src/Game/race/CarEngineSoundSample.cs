/*
 * Crossfades two audio sources by engine load and pitches both from the rpm. Setting load only
 * stores it; the split reaches the sources when volume is next set, so set load first.
 */
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>One recording of the bank: a normal and a loaded take, split by the load.</summary>
public class CarEngineSoundSample : Behaviour
{
    public AudioSource? mSoundNormal;
    public AudioSource? mSoundLoad;
    public int mBaseRPM;
    public float mLoad;
    public float mVolume = 0.15f;

    public float load
    {
        get => mLoad;
        set => mLoad = Math.Clamp(value, 0f, 1f);
    }

    public float volume
    {
        get => mVolume;
        set
        {
            // NaN keeps the previous volume, yet the split below is still applied with the current
            // load.
            if (!float.IsNaN(value))
            {
                mVolume = Math.Clamp(value, 0f, 1f);
            }

            // At volume 0.8 and load 0.25 the normal take gets 0.6 and the loaded one 0.2.
            Apply(mSoundNormal, mVolume * (1f - mLoad));
            Apply(mSoundLoad, mLoad * mVolume);
        }
    }

    public float rpm
    {
        set
        {
            // Also avoids dividing by zero; 6000 rpm on a base of 4000 gives pitch 1.5.
            if (mBaseRPM > 0)
            {
                SetPitch(mSoundNormal, value / mBaseRPM);
                SetPitch(mSoundLoad, value / mBaseRPM);
            }
        }
    }

    private void Apply(AudioSource? source, float level)
    {
        if (source is null)
        {
            return;
        }

        source.Mute = mVolume == 0f;
        if (!source.Mute)
        {
            source.Volume = level;
        }
    }

    private static void SetPitch(AudioSource? source, float pitch)
    {
        if (source is not null)
        {
            source.Pitch = pitch;
        }
    }
}
