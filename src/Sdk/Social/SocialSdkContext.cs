using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// What a simulated network needs from around it: where answers go, who picks the account at
/// sign-in and answers its dialogs, how it uploads pictures, where people's pictures are, where it
/// keeps its session (none: in memory), and the clock its tokens run out by.
/// </summary>
public sealed record SocialSdkContext(ISdkDispatcher Dispatcher, ISocialAccountPicker Picker, ISdkPrompt Prompt)
{
    public ISdkUploader Uploader { get; init; } = new WebUploader();

    public SocialPictures Pictures { get; init; } = new(null);

    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>A context that answers everything itself, for tests: scripted picks and prompts, answers in memory.</summary>
    public static SocialSdkContext Scripted(ISdkDispatcher dispatcher) =>
        new(dispatcher, new ScriptedAccountPicker(dispatcher), new ScriptedPrompt(dispatcher));
}
