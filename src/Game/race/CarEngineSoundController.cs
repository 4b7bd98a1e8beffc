using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The player's engine: a loop under throttle and one off it, cross-faded by the throttle and pitched
/// by the engine speed, a clunk on every shift and the turbo's blow-off after up-shifts.
/// </summary>
public class CarEngineSoundController : Behaviour
{
    public AudioClip? engineThrottle;
    public float engineThrottleVolume = 0.35f;
    public float engineThrottlePitchFactor = 1f;
    public AudioClip? engineNoThrottle;
    public float engineNoThrottleVolume = 0.35f;
    public float engineNoThrottlePitchFactor = 1f;
    public AudioClip? shiftTrigger;
    public float shiftTriggerVolume = 1f;
    public float RPM;
    public float maxRPM = 8000f;
    public float throttle = 1f;
    public AudioSource? engineThrottleSource;
    public AudioSource? engineNoThrottleSource;
    public AudioSource? shiftTriggerSource;
    public bool Turbo;
    public AudioSource? TurboSound;
    public bool shiftTriggered;
    public bool turboTriggered;

    private bool mStarted;

    protected override void OnEnable()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        if (!MainApp.sound)
        {
            SceneObject.SetActive(false);
            return;
        }

        engineThrottle ??= EngineSoundSynth.Throttle;
        engineNoThrottle ??= EngineSoundSynth.NoThrottle;
        shiftTrigger ??= EngineSoundSynth.Shift;
        engineThrottleSource = CreateAudioSource(engineThrottle, loop: true, playImmediately: true);
        engineNoThrottleSource = CreateAudioSource(engineNoThrottle, loop: true, playImmediately: true);
        shiftTriggerSource = CreateAudioSource(shiftTrigger, loop: false, playImmediately: false);
        shiftTriggerSource.Volume = shiftTriggerVolume;
    }

    /// <summary>A new player on a child named "audio" at the controller's place.</summary>
    public AudioSource CreateAudioSource(AudioClip? clip, bool loop, bool playImmediately)
    {
        var holder = new SceneObject("audio");
        holder.Transform.SetParent(Transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        source.Loop = loop;
        if (loop)
        {
            source.Volume = 0f;
        }

        if (playImmediately)
        {
            source.Play();
        }

        return source;
    }

    protected override void FixedUpdate() => Step();

    /// <summary>One physics step of the sound: levels and pitches from the engine speed, then the triggers.</summary>
    public void Step()
    {
        throttle = Math.Clamp(throttle, 0f, 1f);
        float r = maxRPM != 0f ? RPM / maxRPM : 0f;
        if (engineNoThrottleSource is { } off)
        {
            off.Volume = Math.Clamp(r * (1f - throttle) * engineNoThrottleVolume, 0f, 1f);
            off.Pitch = (r * engineNoThrottlePitchFactor) + 0.5f;
            if (!off.IsPlaying)
            {
                off.Play();
            }
        }

        if (engineThrottleSource is { } on)
        {
            // never below a fifth of its level while the engine turns
            on.Volume = Math.Clamp((r * throttle * engineThrottleVolume) + (r * engineThrottleVolume * 0.2f), 0f, 1f);
            on.Pitch = (r * engineThrottlePitchFactor) + 0.5f;
            if (!on.IsPlaying)
            {
                on.Play();
            }
        }

        if (shiftTriggered)
        {
            shiftTriggerSource?.PlayOneShot(shiftTrigger);
            if (turboTriggered && Turbo && TurboSound is { IsPlaying: false } turbo && MainApp.sound)
            {
                turbo.Play();
            }
        }

        shiftTriggered = false;
        turboTriggered = false;
    }
}
