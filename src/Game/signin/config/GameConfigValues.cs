namespace ravenbolt;

/// <summary>What one game configuration says, read before anything is written to the shared settings.</summary>
public sealed class GameConfigValues
{
    public string WebSocketURL = string.Empty;
    public string ServerListUrl = string.Empty;
    public string ServerHost = string.Empty;
    public int ServerPort;
    public string ResourceServerAddress = string.Empty;
    public string UploadServerAddress = string.Empty;
    public int AdsRaceExitShowPeriod;
    public int AdsRaceExitRacesCount;
    public string RaceCarBundleName = "racecar";
    public string LocaleHost = string.Empty;
    public string PostImagesPath = string.Empty;
    public string PostImagesConfig = string.Empty;
}
