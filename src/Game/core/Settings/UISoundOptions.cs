/*
 * Answers the same two events as SettingsWindow, but only slides its panel and keeps its own show
 * flag in the current GameState. Start restores the stored choices through SoundSwitches, and the
 * click handlers change them there, so both windows share one choice while each steers its own
 * music object.
 */
using Engine;

/// <summary>The small sound panel: the sound and music switches only, over the race.</summary>
public class UISoundOptions : GameEvent, ISoundSwitches
{
    public const string MUSIC_OBJECT = "Music";

    public static bool show { get => State.show; set => State.show = value; }

    public TweenPosition? panel;
    public SceneObject? buttonSoundOff;
    public SceneObject? buttonMusicOff;

    private static Values State => GameState.Current.UISoundOptions;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SoundOptionShow)
        {
            show = true;
            SlidingPanel.Show(panel);
        }
        else if (eName == ClientEvent.SoundOptionHide)
        {
            Hide();
        }
    }

    public void Hide()
    {
        show = false;
        SlidingPanel.Hide(panel);
    }

    /// <summary>
    /// Passes false, so the sound goes off and the "off" button appears; SoundOff passes true. The
    /// music pair follows the same pattern.
    /// </summary>
    public void SoundOn() => SoundSwitches.SetSound(false, buttonSoundOff);

    public void SoundOff() => SoundSwitches.SetSound(true, buttonSoundOff);

    public void MusicOn() => SoundSwitches.SetMusic(false, buttonMusicOff, MUSIC_OBJECT);

    public void MusicOff() => SoundSwitches.SetMusic(true, buttonMusicOff, MUSIC_OBJECT);

    protected override void Start() => SoundSwitches.Restore(buttonSoundOff, buttonMusicOff, MUSIC_OBJECT);

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool show;
    }
}
