/// <summary>The application ids the ads and push services are started with; a host's set-up may give its own.</summary>
public sealed class CommerceSettings
{
    public const string DefaultMediationAppKey = "1a2b3c4d";
    public const string DefaultPushAppId = "6f1c2d3e-4b5a-4978-8a6b-5c4d3e2f1a0b";
    public const string DefaultAppPrizesSecret = "r7Kp2QvX9mTz4LwB8nHc3";

    /// <summary>The ad-mediation SDK's application key (8 lowercase hexadecimal characters).</summary>
    public string MediationAppKey { get; set; } = DefaultMediationAppKey;

    /// <summary>The push service's application id (a UUID).</summary>
    public string PushAppId { get; set; } = DefaultPushAppId;

    /// <summary>The text the offer-wall prize confirmation is signed with; it must equal the game server's. Never logged.</summary>
    public string AppPrizesSecret { get; set; } = DefaultAppPrizesSecret;

    public static CommerceSettings Current => GameState.Current.CommerceSettings;
}
