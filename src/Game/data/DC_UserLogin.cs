/// <summary>The "user.login" answer.</summary>
public class DC_UserLogin : DataClass
{
    /// <summary>
    /// The field names are the keys of the answer, because DataClass.Parse fills a record by public
    /// field name; renaming a field here breaks that match.
    /// </summary>
    public string? name;
    public int id;
    public string? chatHost;
    public int chatPort;
    public int loginCount;
    public int itemExperienceBonus;
    public int garageUpgradePrice;
    public int settingsVideo;
    public int settingsSound;
    public int settingsMusic;
    public DC_TutorialStage? tutorialStage;
    public bool isMuted;
    public string? muteNote;
    public string? advID;
    public bool hasPayed;
    public int cheetosState;
}
