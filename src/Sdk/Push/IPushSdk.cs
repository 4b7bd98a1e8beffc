namespace Sdk.Push;

/// <summary>The push-notification SDK: registration by application id, string tags, and messages.</summary>
public interface IPushSdk
{
    /// <summary>The device's push token once registered, else none.</summary>
    string? Token { get; }

    event Action<string>? Registered;

    event Action<string>? RegistrationFailed;

    event Action<PushMessage>? MessageReceived;

    /// <summary>Registers the device with the application id (a 36-character UUID, a setting of the game).</summary>
    void Init(string appId);

    /// <summary>Tags the device; tags set before the registration are sent with it.</summary>
    void SendTag(string key, string value);
}
