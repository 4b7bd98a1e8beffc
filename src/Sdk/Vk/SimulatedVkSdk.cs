/*
 * Signs in test accounts and answers API calls from a SocialWorld. The session is the shared
 * state: Authorize starts it, ResetToken ends it, and Call and WallShare refuse to work without
 * it. Each operation takes its scripted step, does its work on the world, writes the result into
 * the request through Answer or Fail, and only then hands it to CallScript for delivery. Call runs
 * one method through VkApi, while WallShare uploads the pictures one by one and then posts them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Sdk.Common;
using Sdk.Social;

namespace Sdk.Vk;

/// <summary>
/// A VK that lives in this process: its people, albums and posts are a <see cref="SocialWorld"/>,
/// the sign-in lets the picker choose a test account, API answers come in VK's JSON shapes and
/// error records, and the token survives restarts in a file only the user can read. Tests script
/// each method by its name ("users.get", "authorize", "wall.share") through <see cref="Script"/>.
/// </summary>
public sealed class SimulatedVkSdk : IVkSdk
{
    private readonly SocialSdkContext context;
    private readonly SocialSession session;
    /// <summary>
    /// One entry is used per completed sign-in; when none is left, the lifetime from Settings
    /// applies.
    /// </summary>
    private readonly Queue<int> lifetimes = new();
    /// <summary>
    /// True while the account picker is open. A scripted failure opens no picker and leaves it
    /// false.
    /// </summary>
    private bool authorizing;

    public SimulatedVkSdk(SocialSdkContext context, VkSdkSettings? settings = null, SocialWorld? world = null)
    {
        this.context = context ?? throw new ArgumentNullException(nameof(context));
        Settings = settings ?? new VkSdkSettings();
        World = world ?? SocialWorld.Seeded(SocialTestAccounts.VK);
        Photos = new VkPhotos(World, context.Clock) { UploadAddress = Settings.UploadAddress };
        Api = new VkApi(World, Photos, context.Pictures);
        // The session is backed by a file in the data folder, so a user can be signed in without
        // calling Authorize.
        session = new SocialSession(new SecretFile(context.DataFolder, "vk-session.json"), context.Clock);
    }

    public event Action? SignedIn;

    public event Action? AccessDenied;

    public VkSdkSettings Settings { get; }

    public SocialWorld World { get; }

    public VkPhotos Photos { get; }

    /// <summary>The method table; tests turn on the older member names or a false friends count here.</summary>
    public VkApi Api { get; }

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("VK");

    /// <summary>
    /// A valid session is not enough: its user must exist in this world, so a token kept from a
    /// world with other accounts counts as signed out.
    /// </summary>
    public bool IsLoggedIn => session.IsValid && World.Find(session.UserId) is not null;

    /// <summary>
    /// Built anew on each read, so the seconds left are those at that moment.
    /// </summary>
    public VkAccessToken? AccessToken => IsLoggedIn ? new VkAccessToken(session.Token!, session.SecondsLeft, session.UserId!) : null;

    /// <summary>The next sign-ins give tokens with these lifetimes, in order.</summary>
    public void QueueTokenLifetimes(params int[] seconds)
    {
        foreach (var s in seconds)
        {
            lifetimes.Enqueue(s);
        }
    }

    public void Authorize()
    {
        Log.Record(nameof(Authorize), [Settings.AppId, Settings.Scope]);
        // Checked before the script, so an ignored second call uses up no scripted step. It raises
        // no event of its own.
        if (authorizing)
        {
            EngineLog.Warning("[VK] a sign-in is already open");
            return;
        }

        var step = Script.Next("authorize");
        if (step.Fails)
        {
            CallScript.Deliver(context.Dispatcher, step with { Outcome = ScriptedOutcome.Answer }, () => AccessDenied?.Invoke());
            return;
        }

        authorizing = true;
        context.Picker.Pick(SocialTestAccounts.VK, World.Accounts, account =>
        {
            // Cleared before any event is delivered, so a handler can call Authorize again.
            authorizing = false;
            // No account means the user refused; a session from an earlier sign-in is left as it
            // was.
            if (account is null)
            {
                CallScript.Deliver(context.Dispatcher, step, () => AccessDenied?.Invoke());
                return;
            }

            // The session starts before SignedIn is delivered, so handlers find the token in
            // place. After QueueTokenLifetimes(5, 60) the first sign-in lasts 5 seconds, the
            // second 60, later ones as Settings say.
            session.Start(account.Id, lifetimes.Count > 0 ? lifetimes.Dequeue() : Settings.TokenLifetimeSeconds);
            CallScript.Deliver(context.Dispatcher, step, () => SignedIn?.Invoke());
        });
    }

    public void ResetToken()
    {
        Log.Record(nameof(ResetToken), []);
        session.End();
    }

    public void Call(VkRequest request, Action<VkRequest>? done)
    {
        ArgumentNullException.ThrowIfNull(request);
        Log.Record(nameof(Call), [request.Address]);
        // Taken before the sign-in check, so a call made while signed out still uses up a step,
        // though it gets error 5 whatever the step says.
        var step = Script.Next(request.MethodName);
        if (!IsLoggedIn)
        {
            Fail(request, 5, "User authorization failed: no access_token passed.");
        }
        else if (step.Fails)
        {
            // An error code of 0 means the script gave none, so 1, the unknown error, is reported.
            Fail(request, step.ErrorCode == 0 ? 1 : step.ErrorCode, step.ErrorText);
        }
        else
        {
            try
            {
                // The method acts on the world here, before delivery, so its effect stands even
                // when the caller passed no callback. Only VkApiException becomes an error answer;
                // other exceptions reach the caller.
                Answer(request, Api.Run(session.UserId!, request));
            }
            catch (VkApiException e)
            {
                Fail(request, e.Code, e.Message);
            }
        }

        if (done is not null)
        {
            CallScript.Deliver(context.Dispatcher, step, () => done(request));
        }
    }

    public void WallShare(VkWallShare share, Action<VkRequest> done)
    {
        ArgumentNullException.ThrowIfNull(share);
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(WallShare), [share.Text, share.Pictures.Count, share.Link, share.GroupId]);
        var step = Script.Next("wall.share");
        // Carries errors that occur before the real post request exists, so its echoed parameters
        // name only the method.
        var failed = new VkRequest("wall.post");
        void Finish(VkRequest r) => CallScript.Deliver(context.Dispatcher, step, () => done(r));

        if (!IsLoggedIn || step.Fails || share.GroupId != 0)
        {
            // Being signed out outranks a scripted failure, which outranks the group refusal. A
            // scripted failure without a code is 10 here, not 1 as in Call.
            var (code, text) = !IsLoggedIn ? (5, "User authorization failed") : step.Fails ? (step.ErrorCode == 0 ? 10 : step.ErrorCode, step.ErrorText) : (15, "Access denied: no posting to groups");
            Fail(failed, code, text);
            Finish(failed);
            return;
        }

        // Read once, so the share continues for the same user if the session ends during an
        // upload.
        var viewer = session.UserId!;
        var attachments = new List<string>();
        // Handles picture i and is called again from its upload callback, which keeps the
        // attachments in picture order. Two pictures run Next(0), Next(1), then Next(2), which
        // posts; with no pictures Next(0) posts at once.
        void Next(int i)
        {
            if (i == share.Pictures.Count)
            {
                // The request lists the link as the last attachment, or leaves it out when empty,
                // while WallPost receives it separately.
                var all = attachments.Append(share.Link).Where(a => a.Length > 0);
                var request = new VkRequest(VkQuery.Build("wall.post", [new("owner_id", viewer), new("message", share.Text), new("attachments", string.Join(",", all))]));
                try
                {
                    Answer(request, Api.WallPost(viewer, viewer, share.Text, string.Join(",", attachments), share.Link));
                }
                catch (VkApiException e)
                {
                    Fail(request, e.Code, e.Message);
                }

                Finish(request);
                return;
            }

            string address;
            try
            {
                address = Photos.WallUploadAddress(viewer);
            }
            catch (VkApiException e)
            {
                Fail(failed, e.Code, e.Message);
                Finish(failed);
                return;
            }

            var picture = share.Pictures[i];
            var form = new MultipartForm().AddFile("file1", picture.Bytes, picture.FileName, picture.MimeType);
            context.Uploader.Upload(address, form, result =>
            {
                try
                {
                    // A failed upload and an answer that is not a JSON object are thrown alike, so
                    // the catch below reports both as error 10.
                    if (!result.Succeeded || SdkJson.TryParse(result.Text) is not JsonObject answer)
                    {
                        throw new VkApiException(10, "Internal server error: the picture upload failed");
                    }

                    var saved = Photos.SaveUpload(viewer, VkPhotos.WallAlbumId, SdkJson.Text(answer["server"]), SdkJson.Text(answer["photos_list"]), SdkJson.Text(answer["hash"]), string.Empty);
                    attachments.AddRange(saved.Select(p => p.Attachment));
                }
                catch (VkApiException e)
                {
                    Fail(failed, e.Code, e.Message);
                    Finish(failed);
                    // Stops the chain: nothing is posted, and pictures already saved stay in the
                    // world.
                    return;
                }

                // Outside the try, so an exception from a later step is not reported as this
                // picture's failure.
                Next(i + 1);
            });
        }

        Next(0);
    }

    private static void Answer(VkRequest request, JsonNode? response)
    {
        request.ResponseText = SdkJson.Write(new JsonObject { ["response"] = response });
        // Clears any error left on a request that is sent again.
        request.Error = null;
    }

    private static string Message(int code) =>
        code switch
        {
            5 => "User authorization failed",
            6 => "Too many requests per second",
            9 => "Flood control",
            10 => "Internal server error",
            15 => "Access denied",
            100 => "One of the parameters specified was missing or invalid",
            _ => "Unknown error occurred",
        };

    private static void Fail(VkRequest request, int code, string text)
    {
        // Empty text gets the standard wording for the code, and codes without one read "Unknown
        // error occurred".
        var message = text.Length > 0 ? text : Message(code);
        var echo = new JsonArray(new JsonObject { ["key"] = "method", ["value"] = request.MethodName });
        foreach (var p in request.Parameters)
        {
            echo.Add(new JsonObject { ["key"] = p.Key, ["value"] = p.Value });
        }

        request.ResponseText = SdkJson.Write(new JsonObject
        {
            ["error"] = new JsonObject { ["error_code"] = code, ["error_msg"] = message, ["request_params"] = echo },
        });
        request.Error = new VkError(code.ToString(CultureInfo.InvariantCulture), message);
    }
}
