/// <summary>A panel with the sound and music switches; "on" switches off, "off" switches on, as their buttons read.</summary>
public interface ISoundSwitches
{
    void SoundOn();

    void SoundOff();

    void MusicOn();

    void MusicOff();
}
