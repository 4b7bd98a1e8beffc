using Sdk.Ads;
using Sdk.Analytics;
using Sdk.CloudAnalytics;
using Sdk.Common;
using Sdk.Crash;
using Sdk.Dialogs;
using Sdk.Facebook;
using Sdk.Odnoklassniki;
using Sdk.Push;
using Sdk.Social;
using Sdk.Store;
using Sdk.Vk;

namespace Sdk;

/// <summary>
/// The simulated services of one game, each under its own type so tests can script it; <see cref="ToSet"/>
/// gives them to the game. Nothing is shared between two of these.
/// </summary>
public sealed class SimulatedSdks
{
    public SimulatedSdks(SimulatedSdkOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Dispatcher = options.Dispatcher ?? new EngineDispatcher();
        if (options.Interactive)
        {
            Picker = new SocialSignInDialog();
            Prompt = new SdkPromptDialog();
            AdViewer = new AdOverlay();
        }
        else
        {
            Picker = new ScriptedAccountPicker(Dispatcher);
            Prompt = new ScriptedPrompt(Dispatcher);
            AdViewer = new ScriptedAdViewer(Dispatcher);
        }

        var social = new SocialSdkContext(Dispatcher, Picker, Prompt)
        {
            Uploader = options.Uploader ?? new WebUploader(),
            Pictures = new SocialPictures(options.PictureBaseAddress),
            DataFolder = options.DataFolder,
            Clock = options.Clock,
        };
        Vk = new SimulatedVkSdk(social, new VkSdkSettings { UploadAddress = options.UploadAddress });
        Odnoklassniki = new SimulatedOdnoklassnikiSdk(social, new OdSdkSettings { UploadAddress = options.UploadAddress });
        Facebook = new SimulatedFacebookSdk(social);
        Store = new SimulatedStore(new SimulatedStoreOptions(Dispatcher, Prompt)
        {
            DataFolder = options.DataFolder,
            Clock = options.Clock,
            Region = options.StoreRegion,
        });
        Ads = new SimulatedAdMediation(Dispatcher, AdViewer);
        Push = new SimulatedPush(Dispatcher);
    }

    public ISdkDispatcher Dispatcher { get; }

    /// <summary>Who picks the sign-in accounts: a <see cref="ScriptedAccountPicker"/> unless interactive.</summary>
    public ISocialAccountPicker Picker { get; }

    /// <summary>Who answers purchases and network dialogs: a <see cref="ScriptedPrompt"/> unless interactive.</summary>
    public ISdkPrompt Prompt { get; }

    /// <summary>Who watches the ads: a <see cref="ScriptedAdViewer"/> unless interactive.</summary>
    public IAdViewer AdViewer { get; }

    public SimulatedVkSdk Vk { get; }

    public SimulatedOdnoklassnikiSdk Odnoklassniki { get; }

    public SimulatedFacebookSdk Facebook { get; }

    public SimulatedStore Store { get; }

    public SimulatedAdMediation Ads { get; }

    public SimulatedPush Push { get; }

    public SimulatedCloudAnalytics CloudAnalytics { get; } = new();

    public SimulatedPrimaryAnalytics PrimaryAnalytics { get; } = new();

    public SimulatedSecondaryAnalytics SecondaryAnalytics { get; } = new();

    public SimulatedCrashReporter CrashReporter { get; } = new();

    public SdkSet ToSet() => new()
    {
        Vk = Vk,
        Odnoklassniki = Odnoklassniki,
        Facebook = Facebook,
        Store = Store,
        Ads = Ads,
        Push = Push,
        CloudAnalytics = CloudAnalytics,
        PrimaryAnalytics = PrimaryAnalytics,
        SecondaryAnalytics = SecondaryAnalytics,
        CrashReporter = CrashReporter,
    };
}
