using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The engine sounds, made at start instead of shipped: an engine note under load and off it (whole
/// numbers of cycles per second, so the loops join without a click), the gear-shift clunk and the
/// turbo's blow-off. Pitch 1 is the note at full engine speed less a half, as the controller plays it.
/// </summary>
public static class EngineSoundSynth
{
    public const int Frequency = 22050;

    private static AudioClip? sThrottle;
    private static AudioClip? sNoThrottle;
    private static AudioClip? sShift;
    private static AudioClip? sBlowOff;

    public static AudioClip Throttle => sThrottle ??= EngineLoop("engine_throttle", 1f, seed: 1);

    public static AudioClip NoThrottle => sNoThrottle ??= EngineLoop("engine_no_throttle", 0.45f, seed: 2);

    public static AudioClip Shift => sShift ??= Clunk();

    public static AudioClip BlowOff => sBlowOff ??= Hiss();

    /// <summary>One second of an engine note: a firing pulse at 60 Hz with its harmonics, rougher under load.</summary>
    public static AudioClip EngineLoop(string name, float load, int seed)
    {
        var samples = new float[Frequency];
        var random = new Random(seed);
        float[] harmonics = [1f, 0.55f * load + 0.2f, 0.35f * load, 0.22f * load, 0.12f * load];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Frequency;
            float v = 0f;
            for (int h = 0; h < harmonics.Length; h++)
            {
                v += harmonics[h] * MathF.Sin(2f * MathF.PI * 60f * (h + 1) * t);
            }

            // the cylinders' beat, and a little grit that grows with load
            float beat = 0.75f + (0.25f * MathF.Sin(2f * MathF.PI * 30f * t));
            v = (v * beat / 2.4f) + (((float)random.NextDouble() - 0.5f) * 0.08f * load);
            samples[i] = Math.Clamp(v * 0.8f, -1f, 1f);
        }

        return new AudioClip(name, samples, 1, Frequency);
    }

    private static AudioClip Clunk()
    {
        var samples = new float[Frequency / 8];
        var random = new Random(3);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Frequency;
            float envelope = MathF.Exp(-t * 40f);
            float v = (0.6f * MathF.Sin(2f * MathF.PI * 140f * t)) + (((float)random.NextDouble() - 0.5f) * 0.8f);
            samples[i] = v * envelope * 0.7f;
        }

        return new AudioClip("shift", samples, 1, Frequency);
    }

    private static AudioClip Hiss()
    {
        var samples = new float[Frequency / 2];
        var random = new Random(4);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)samples.Length;
            float noise = (float)random.NextDouble() - 0.5f;

            // a softened noise that swells and dies: air let out of the intake
            low += (noise - low) * 0.35f;
            float envelope = MathF.Sin(MathF.PI * MathF.Min(1f, t * 4f)) * (1f - t);
            samples[i] = low * envelope * 1.2f;
        }

        return new AudioClip("blow_off", samples, 1, Frequency);
    }
}
