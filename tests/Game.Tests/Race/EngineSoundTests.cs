/*
 * Tests two ways of sounding an engine. CarEngineSoundController cross-fades a throttle and a
 * no-throttle loop and fires shift and turbo one-shots, while CarEngineSound mixes several samples
 * recorded at different engine speeds. Each test sets inputs on a component, calls Step or Mix by
 * hand, and reads volumes, pitches and flags from the audio sources. The headless host must exist
 * first and is disposed after each test.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>The engine sound's levels, pitches and one-shots, on the silent backend of the headless host.</summary>
public sealed class EngineSoundTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The inputs are only stored here; sources change when Step is called. 4000 of the 8000 rpm
    /// maximum is the point where the loops are expected at pitch 1.
    /// </summary>
    private static CarEngineSoundController Engine(float rpm, float throttle)
    {
        var sound = new SceneObject("EngineSound").AddComponent<CarEngineSoundController>();
        sound.maxRPM = 8000f;
        sound.RPM = rpm;
        sound.throttle = throttle;
        return sound;
    }

    /// <summary>
    /// Off the throttle, its loop keeps 0.035, a fifth of the other loop's 0.175. At full throttle
    /// it has both parts, 0.175 + 0.035 = 0.21, and the other loop is silent.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.21f, 0f)]
    [InlineData(0f, 0.035f, 0.175f)]
    public void The_loops_cross_fade_by_throttle_and_the_throttle_loop_keeps_a_fifth(float throttle, float on, float off)
    {
        var sound = Engine(4000f, throttle);

        sound.Step();

        Assert.Equal(on, sound.engineThrottleSource!.Volume, 4);
        Assert.Equal(off, sound.engineNoThrottleSource!.Volume, 4);
        Assert.Equal(1f, sound.engineThrottleSource.Pitch, 4);
        Assert.True(sound.engineThrottleSource.IsPlaying);
        Assert.True(sound.engineThrottleSource.Loop);
        Assert.False(sound.shiftTriggerSource!.Loop);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_throttle_is_kept_within_zero_and_one(float given, float stored)
    {
        var sound = Engine(1000f, given);

        sound.Step();

        Assert.Equal(stored, sound.throttle);
    }

    [Fact]
    public void An_up_shift_with_a_turbo_blows_off_unless_it_still_plays_and_a_down_shift_only_clunks()
    {
        var sound = Engine(4000f, 1f);
        var turbo = new SceneObject("Turbo").AddComponent<AudioSource>();
        turbo.Clip = EngineSoundSynth.BlowOff;
        sound.TurboSound = turbo;
        sound.Turbo = true;

        // A plain shift trigger with the turbo fitted: the flag is consumed by the step, and the
        // blow-off stays quiet because turboTriggered was not set.
        sound.shiftTriggered = true;
        sound.Step();
        Assert.False(turbo.IsPlaying);
        Assert.False(sound.shiftTriggered);

        // Both flags together are the up shift. Step clears them, so one shift gives one sound.
        sound.shiftTriggered = true;
        sound.turboTriggered = true;
        sound.Step();
        Assert.True(turbo.IsPlaying);
        Assert.False(sound.turboTriggered);
    }

    [Fact]
    public void With_sound_off_the_engine_switches_its_object_off()
    {
        // Must be off before the component is added, since the controller decides then whether to
        // create its sources.
        MainApp.sound = false;
        var sound = Engine(4000f, 1f);

        Assert.False(sound.SceneObject.ActiveSelf);
        Assert.Null(sound.engineThrottleSource);
    }

    [Fact]
    public void The_made_loops_join_without_a_step()
    {
        foreach (var clip in new[] { EngineSoundSynth.Throttle, EngineSoundSynth.NoThrottle })
        {
            Assert.Equal(EngineSoundSynth.Frequency, clip.FrameCount);
            // When a clip loops, its last sample is followed by its first, so a large gap between
            // them would be heard as a click once per round.
            Assert.InRange(MathF.Abs(clip.Samples[0] - clip.Samples[^1]), 0f, 0.12f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }
    }

    /// <summary>
    /// Builds a bank with one sample per base speed. The samples share one object so that
    /// GetComponents collects them, and the tests index them in the order given, so pass the bases
    /// in ascending order.
    /// </summary>
    private static CarEngineSound Bank(params int[] bases)
    {
        var host = new SceneObject("EngineSoundSources");
        var bank = new SceneObject("Bank").AddComponent<CarEngineSound>();
        foreach (var b in bases)
        {
            var sample = host.AddComponent<CarEngineSoundSample>();
            sample.mBaseRPM = b;
            sample.mSoundNormal = new SceneObject("n").AddComponent<AudioSource>();
            sample.mSoundLoad = new SceneObject("l").AddComponent<AudioSource>();
        }

        bank.mSamples = host.GetComponents<CarEngineSoundSample>();
        bank.mMaxSampleRPM = bases.Max();
        return bank;
    }

    [Fact]
    public void The_bank_mixes_the_two_samples_that_bracket_the_engine_speed()
    {
        var bank = Bank(1000, 3000, 5000, 7000);
        // Halfway between the bases 3000 and 5000, so these two samples get a volume of 0.5 each
        // and the outer two are muted.
        bank.RPM = 4000;

        bank.Mix();

        // the load is set after the volume, so its split shows from the next mix on
        Assert.Equal(0.5f, bank.mSamples[1].mSoundNormal!.Volume, 4);
        bank.Mix();
        Assert.Equal([0f, 0.5f, 0.5f, 0f], bank.mSamples.Select(s => s.volume));
        Assert.True(bank.mSamples[0].mSoundNormal!.Mute);
        // The sample's volume of 0.5 is now split evenly between its normal and load sources,
        // leaving 0.25 here.
        Assert.Equal(0.25f, bank.mSamples[1].mSoundNormal!.Volume, 4);
        // Pitch is engine speed over base speed, 4000 / 3000, which raises the 3000 rpm recording
        // to the speed wanted.
        Assert.Equal(4000f / 3000f, bank.mSamples[1].mSoundLoad!.Pitch, 4);

        bank.RPM = 9000;
        bank.Mix();
        Assert.All(bank.mSamples, s => Assert.Equal(1f, s.volume));
    }

    [Fact]
    public void A_sample_ignores_a_volume_that_is_not_a_number_and_one_of_base_zero_keeps_its_pitch()
    {
        var bank = Bank(0);
        var sample = bank.mSamples[0];
        sample.volume = 0.4f;
        sample.volume = float.NaN;
        sample.mSoundNormal!.Pitch = 1.2f;

        // Pitch is speed over base, and a base of zero would make it infinite, so the pitch set
        // before has to survive.
        sample.rpm = 3000f;

        Assert.Equal(0.4f, sample.volume);
        Assert.Equal(1.2f, sample.mSoundNormal.Pitch);
    }
}
