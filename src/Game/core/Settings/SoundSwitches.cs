using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The sound and music switches shared by the settings window and the sound panel: the stored
/// choice, <see cref="MainApp.sound"/> and <see cref="MainApp.music"/>, the "off" buttons and the
/// scene's music.
/// </summary>
public static class SoundSwitches
{
    public const string SOUND_KEY = "sound";
    public const string MUSIC_KEY = "music";

    /// <summary>Reads the stored choices; a switch that is on hides its "off" button, one that is off keeps the template's look.</summary>
    public static void Restore(SceneObject? buttonSoundOff, SceneObject? buttonMusicOff, string musicObject)
    {
        MainApp.sound = Preferences.GetInt(SOUND_KEY, 1) != 0;
        MainApp.music = Preferences.GetInt(MUSIC_KEY, 1) != 0;
        if (MainApp.sound)
        {
            SetSound(true, buttonSoundOff);
        }

        if (MainApp.music)
        {
            SetMusic(true, buttonMusicOff, musicObject);
        }
    }

    public static void SetSound(bool on, SceneObject? buttonSoundOff)
    {
        MainApp.sound = on;
        buttonSoundOff?.SetActive(!on);
        Preferences.SetInt(SOUND_KEY, on ? 1 : 0);
    }

    public static void SetMusic(bool on, SceneObject? buttonMusicOff, string musicObject)
    {
        MainApp.music = on;
        buttonMusicOff?.SetActive(!on);
        CheckMusic(musicObject);
    }

    /// <summary>Pauses the scene's music when it is switched off and starts it when on; without one only the choice is stored.</summary>
    private static void CheckMusic(string musicObject)
    {
        if (SceneObject.Find(musicObject)?.GetComponent<AudioSource>() is { } source)
        {
            if (!MainApp.music)
            {
                source.Pause();
            }
            else if (!source.IsPlaying)
            {
                source.Play();
            }
        }

        Preferences.SetInt(MUSIC_KEY, MainApp.music ? 1 : 0);
    }
}
