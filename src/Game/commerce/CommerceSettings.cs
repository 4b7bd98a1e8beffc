/// <summary>The application ids the ads and push services are started with; a host's set-up may give its own.</summary>
public sealed class CommerceSettings
{
    public const string DefaultMediationAppKey = "1a2b3c4d";
    public const string DefaultPushAppId = "6f1c2d3e-4b5a-4978-8a6b-5c4d3e2f1a0b";

    /// <summary>The ad-mediation SDK's application key (8 lowercase hexadecimal characters).</summary>
    public string MediationAppKey { get; set; } = DefaultMediationAppKey;

    /// <summary>The push service's application id (a UUID).</summary>
    public string PushAppId { get; set; } = DefaultPushAppId;

    public static CommerceSettings Current => GameState.Current.CommerceSettings;
}
