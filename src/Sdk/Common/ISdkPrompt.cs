namespace Sdk.Common;

/// <summary>Who answers the platforms' questions: the player in a dialog, or a test's script.</summary>
public interface ISdkPrompt
{
    /// <summary>Asks; <paramref name="answered"/> gets the index of the chosen button, or -1 when the prompt was dismissed.</summary>
    void Ask(SdkPrompt prompt, Action<int> answered);
}
