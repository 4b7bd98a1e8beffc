using System.Security.Cryptography;
using Sdk.Common;

namespace Sdk.Push;

/// <summary>
/// A push service in this process: it registers after <see cref="RegisterSeconds"/>, keeps the
/// device's tags, and delivers the messages a test sends (held until registered). Tests script
/// "register" through <see cref="Script"/>.
/// </summary>
public sealed class SimulatedPush(ISdkDispatcher dispatcher) : IPushSdk
{
    private readonly Dictionary<string, string> tags = new(StringComparer.Ordinal);
    private readonly List<PushMessage> waiting = [];
    private bool registering;

    public event Action<string>? Registered;

    public event Action<string>? RegistrationFailed;

    public event Action<PushMessage>? MessageReceived;

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("Push");

    public double RegisterSeconds { get; set; } = 0.5;

    public string? AppId { get; private set; }

    public string? Token { get; private set; }

    /// <summary>The tags the service holds for this device (sent ones only once registered).</summary>
    public IReadOnlyDictionary<string, string> Tags => Token is null ? new Dictionary<string, string>() : new Dictionary<string, string>(tags);

    public void Init(string appId)
    {
        Log.Record(nameof(Init), [appId]);
        if (Token is not null || registering)
        {
            return;
        }

        var step = Script.Next("register");
        var valid = Guid.TryParseExact(appId ?? string.Empty, "D", out _);
        registering = true;
        CallScript.Deliver(dispatcher, step with { Outcome = ScriptedOutcome.Answer, DelaySeconds = Math.Max(step.DelaySeconds, RegisterSeconds) }, () =>
        {
            registering = false;
            if (!valid || step.Fails)
            {
                RegistrationFailed?.Invoke(valid ? (step.ErrorText.Length > 0 ? step.ErrorText : "registration refused") : "the application id is not a UUID");
                return;
            }

            AppId = appId;
            Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
            Registered?.Invoke(Token);
            var held = waiting.ToArray();
            waiting.Clear();
            foreach (var m in held)
            {
                MessageReceived?.Invoke(m);
            }
        });
    }

    public void SendTag(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Log.Record(nameof(SendTag), [key, value]);
        tags[key] = value ?? string.Empty;
    }

    /// <summary>The service sends a message to this device.</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Log.Record(nameof(Deliver), [message.Title]);
        if (Token is null)
        {
            waiting.Add(message);
            return;
        }

        dispatcher.Post(() => MessageReceived?.Invoke(message));
    }
}
