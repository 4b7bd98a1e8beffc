/*
 * Builds the context a simulated social network runs in, with uploader, picker and prompt all
 * answering through one dispatcher, so a test calls the network and then Run to let the answers
 * arrive.
 */
using Sdk.Common;
using Sdk.Social;

namespace Sdk.Tests.Common;

/// <summary>A scripted context for one simulated network: a hand-driven dispatcher, picker, prompt, uploader and clock.</summary>
public sealed class SocialFixture
{
    /// <summary>
    /// Dispatcher and Clock have initialisers, which run before this body, so they can be handed on
    /// here.
    /// </summary>
    public SocialFixture(string? dataFolder = null)
    {
        Uploader = new RecordingUploader(Dispatcher);
        Picker = new ScriptedAccountPicker(Dispatcher);
        Prompt = new ScriptedPrompt(Dispatcher);
        Context = new SocialSdkContext(Dispatcher, Picker, Prompt)
        {
            Uploader = Uploader,
            Pictures = new SocialPictures("http://content.test"),
            DataFolder = dataFolder,
            Clock = Clock,
        };
    }

    public ManualDispatcher Dispatcher { get; } = new();

    public ManualClock Clock { get; } = new();

    public ScriptedAccountPicker Picker { get; }

    public ScriptedPrompt Prompt { get; }

    public RecordingUploader Uploader { get; }

    public SocialSdkContext Context { get; }

    public void Run() => Dispatcher.RunAll();
}
