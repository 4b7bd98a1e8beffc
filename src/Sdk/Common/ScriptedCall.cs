namespace Sdk.Common;

public enum ScriptedOutcome
{
    /// <summary>The call is answered as the simulated world says.</summary>
    Answer,

    /// <summary>The call is answered with an error.</summary>
    Fail,

    /// <summary>The call is never answered, like a dialog left open or a lost reply.</summary>
    Drop,
}

/// <summary>
/// How one call of a simulated service goes: its outcome, how late the answer comes, how many
/// times it is delivered, and the error code and text of a failure (each service reads them its own way).
/// </summary>
public sealed record ScriptedCall(ScriptedOutcome Outcome, double DelaySeconds = 0, int Copies = 1, int ErrorCode = 0, string ErrorText = "")
{
    public static readonly ScriptedCall Normal = new(ScriptedOutcome.Answer);

    public bool Fails => Outcome == ScriptedOutcome.Fail;

    public bool Dropped => Outcome == ScriptedOutcome.Drop;
}
