/*
 * Answers which language the player uses and which installation this is. The language comes from
 * the host if it sets one, otherwise from the first locale variable that is set, cut down to its
 * language code and looked up in a table. The id is read from a file in the data folder or created
 * there, then cached in the current world's application state, under that state's lock, together
 * with the folder it belongs to.
 */
namespace Engine;

/// <summary>Facts about the machine: its language and a stable id of this installation.</summary>
public static class DeviceInfo
{
    private const string DeviceIdFile = "device-id";

    /// <summary>From LC_ALL, then LC_MESSAGES, then LANG ("ru_RU.UTF-8" is Russian), unless the host gives its own.</summary>
    public static SystemLanguage SystemLanguage =>
        World.Current.Application.Language ?? LanguageFromLocale(FirstSet("LC_ALL", "LC_MESSAGES", "LANG"));

    public static SystemLanguage LanguageFromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return SystemLanguage.Unknown;
        }

        // Only the part before the first separator counts: "pt_BR.UTF-8" gives "pt", while "C"
        // becomes "c" and ends as Unknown.
        var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return code switch
        {
            "en" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "uk" => SystemLanguage.Ukrainian,
            "be" => SystemLanguage.Belarusian,
            "kk" => SystemLanguage.Kazakh,
            "de" => SystemLanguage.German,
            "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "tr" => SystemLanguage.Turkish,
            "pl" => SystemLanguage.Polish,
            "zh" => SystemLanguage.Chinese,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>A random id made on first use and kept in the data folder, so it stays the same between runs.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            var state = World.Current.Application;
            lock (state.DeviceIdLock)
            {
                var folder = Application.DataFolder(state);
                // The cached id holds for one folder; when the data folder changes, the id is read
                // or made again there.
                if (state.DeviceId is not null && state.DeviceIdFolder == folder)
                {
                    return state.DeviceId;
                }

                state.DeviceIdFolder = folder;
                state.DeviceId = ReadOrCreateId(Path.Combine(folder, DeviceIdFile));
                return state.DeviceId;
            }
        }
    }

    private static string ReadOrCreateId(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                PrivateFiles.MakePrivate(path);
                var text = File.ReadAllText(path).Trim();
                // Matches the "N" form of a Guid written below, 32 hex digits without dashes; a
                // cut-off file fails here and is overwritten.
                if (text.Length == 32 && text.All(Uri.IsHexDigit))
                {
                    return text;
                }

                EngineLog.Warning("[DeviceInfo] device id file is damaged; making a new id");
            }

            var id = Guid.NewGuid().ToString("N");
            AtomicFile.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("[DeviceInfo] device id cannot be stored: " + e.Message);
            // This id is not on disk: the caller's cache keeps it for now, but a later run will
            // not find it.
            return Guid.NewGuid().ToString("N");
        }
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (var name in names)
        {
            var value = Environment.GetEnvironmentVariable(name);
            // An empty variable counts as unset, so the search goes on to the next name.
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }

        return null;
    }
}
