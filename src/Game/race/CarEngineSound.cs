using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// A second engine sound built on a bank of recordings taken at different engine speeds: the two that
/// bracket the engine speed are mixed by distance. Nothing selects it; it runs when a scene carries it.
/// </summary>
public class CarEngineSound : Behaviour
{
    public CarEngineSoundSample[] mSamples = [];
    public int RPM = 750;
    public float Load = 0.5f;
    public bool Turbo;
    public AudioSource? TurboSound;
    public int mMinSampleRPM;
    public int mMaxSampleRPM;

    protected override void Start()
    {
        if (SceneObject.Find("EngineSoundSources") is not { } sources)
        {
            return;
        }

        mSamples = sources.GetComponents<CarEngineSoundSample>();
        foreach (var sample in mSamples)
        {
            mMinSampleRPM = Math.Min(mMinSampleRPM, sample.mBaseRPM);
            mMaxSampleRPM = Math.Max(mMaxSampleRPM, sample.mBaseRPM);
        }
    }

    public void BlowTurbo()
    {
        if (Turbo && TurboSound is { IsPlaying: false } turbo && MainApp.sound)
        {
            turbo.Play();
        }
    }

    protected override void Update()
    {
        if (MainApp.sound && mSamples.Length > 0)
        {
            Mix();
        }
    }

    public void Mix()
    {
        int lower = mMinSampleRPM, upper = mMaxSampleRPM;
        foreach (var sample in mSamples)
        {
            if (!sample.Enabled)
            {
                continue;
            }

            int b = sample.mBaseRPM;
            if (lower < b && b <= RPM && b < mMaxSampleRPM)
            {
                lower = b;
            }

            if (b < upper && b > RPM)
            {
                upper = b;
            }
        }

        foreach (var sample in mSamples)
        {
            sample.volume = RPM > mMaxSampleRPM ? 1f : 1f - (MathF.Abs(sample.mBaseRPM - RPM) / (upper - lower));
            sample.load = Load;
            sample.rpm = RPM;
        }
    }
}
