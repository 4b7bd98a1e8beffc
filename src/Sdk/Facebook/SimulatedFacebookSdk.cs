/*
 * Answers sign-in, Graph reads, app requests, link shares and app events from local state instead
 * of a network. Init must succeed first: until then IsLoggedIn stays false, so Graph reads,
 * requests and shares answer with errors and app events are dropped. Signing in starts the
 * session, from which the later calls take the viewer and the granted permissions. Init, sign-in
 * and Graph reads take a scripted step and answer through Deliver, while requests and shares check
 * their input and then let Dialogs supply the step and the choice. The picker and the dialogs
 * share hideGame, which tells the game when it is covered.
 */
using System.Collections.Immutable;
using System.Text.Json.Nodes;
using Engine;
using Sdk.Common;
using Sdk.Social;

namespace Sdk.Facebook;

/// <summary>
/// A Facebook that lives in this process: its people are a <see cref="SocialWorld"/>, the sign-in
/// lets the picker choose a test account and is kept in a file only the user can read, Graph
/// answers come as raw JSON text, and the dialogs ask the prompt. Tests script calls by name
/// ("init", "login", the Graph path such as "me/friends" or "profile" for ids, "apprequest", "share").
/// </summary>
public sealed class SimulatedFacebookSdk : IFacebookSdk
{
    /// <summary>
    /// Matched by ordinal prefix, so "publish_actions" is caught by "publish" while "email" passes.
    /// </summary>
    private static readonly ImmutableArray<string> PublishPrefixes = ["publish", "manage", "ads_management", "rsvp_event"];

    private readonly SocialSdkContext context;
    private readonly SocialSession session;
    private readonly List<FacebookAppEvent> appEvents = [];
    /// <summary>
    /// Receives false when the picker or a dialog covers the game and true when it is shown again;
    /// it stays null until Init supplies it.
    /// </summary>
    private Action<bool>? hideGame;

    /// <summary>
    /// World and Settings are assigned before Graph because Graph is built from both. The
    /// OpenChanged handler reads hideGame when it fires, so a callback given later to Init still
    /// takes effect.
    /// </summary>
    public SimulatedFacebookSdk(SocialSdkContext context, FacebookSdkSettings? settings = null, SocialWorld? world = null)
    {
        this.context = context ?? throw new ArgumentNullException(nameof(context));
        Settings = settings ?? new FacebookSdkSettings();
        World = world ?? SocialWorld.Seeded(SocialTestAccounts.FB);
        Graph = new FacebookGraph(World, context.Pictures, Settings.UserCurrency);
        session = new SocialSession(new SecretFile(context.DataFolder, "fb-session.json"), context.Clock);
        Dialogs = new SocialDialogs(context, Script);
        Dialogs.OpenChanged += open => hideGame?.Invoke(!open);
    }

    public FacebookSdkSettings Settings { get; }

    public SocialWorld World { get; }

    public FacebookGraph Graph { get; }

    public SocialDialogs Dialogs { get; }

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("FB");

    public bool IsInitialized { get; private set; }

    public bool AppActivated { get; private set; }

    /// <summary>
    /// A valid session is not enough: Init must have succeeded on this instance and the session's
    /// user must still exist in World. Callers rely on the last part when they use
    /// World.Find(viewer)! without a null check.
    /// </summary>
    public bool IsLoggedIn => IsInitialized && session.IsValid && World.Find(session.UserId) is not null;

    /// <summary>
    /// Built anew from the session on every read, so a token obtained earlier does not change when
    /// the user signs out or the session expires.
    /// </summary>
    public FacebookAccessToken? CurrentAccessToken =>
        IsLoggedIn ? new FacebookAccessToken(session.UserId!, session.Token!, session.Permissions, session.ExpiresAt) : null;

    /// <summary>
    /// Hands out a snapshot; events logged afterwards do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<FacebookAppEvent> AppEvents => appEvents.ToArray();

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Log.Record(nameof(Init), [Settings.AppId]);
        // A repeated call only warns and then carries on: it replaces hideGame, takes another
        // scripted step and reports completion again.
        if (IsInitialized)
        {
            EngineLog.Warning("[FB] Init called again; the SDK is initialised already");
        }

        hideGame = onHideGame;
        var step = Script.Next("init");
        // The delivered copy has its outcome set to Answer, while the closure still reads Fails
        // from the untouched step. A scripted failure therefore reaches onInitComplete, which
        // carries no result, so the caller has to look at IsInitialized.
        Deliver(step with { Outcome = ScriptedOutcome.Answer }, () =>
        {
            // The |= keeps an earlier success: a later Init that fails does not take the SDK back
            // to uninitialised. An empty AppId counts as a failure.
            IsInitialized |= !step.Fails && Settings.AppId.Length > 0;
            onInitComplete();
        });
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var asked = permissions ?? [];
        Log.Record(nameof(LogInWithReadPermissions), [string.Join(",", asked)]);
        var step = Script.Next("login");
        // The first matching cause wins: missing Init, then a publish-type permission, then the
        // scripted failure. Asking for "email" and "publish_actions" gives the read-authorization
        // error naming "publish_actions", even if the step was scripted to fail.
        string? error = !IsInitialized ? "The SDK is not initialised: call Init first"
            : asked.FirstOrDefault(p => PublishPrefixes.Any(h => p.StartsWith(h, StringComparison.Ordinal))) is { } bad
                ? "Cannot pass a publish or manage permission (" + bad + ") to a request for read authorization"
                : step.Fails ? (step.ErrorText.Length > 0 ? step.ErrorText : "An unknown error occurred during sign-in") : null;
        if (error is not null)
        {
            Deliver(step with { Outcome = ScriptedOutcome.Answer }, () => done(new FacebookLoginResult(error, false, null, SdkJson.Write(new JsonObject { ["error"] = error }))));
            return;
        }

        // The game is told it is covered before the picker opens and uncovered as soon as it
        // answers, ahead of the login result, for a cancelled choice as well.
        hideGame?.Invoke(false);
        context.Picker.Pick(SocialTestAccounts.FB, World.Accounts, account =>
        {
            hideGame?.Invoke(true);
            if (account is null)
            {
                Deliver(step, () => done(new FacebookLoginResult(null, true, null, "{\"cancelled\":true}")));
                return;
            }

            // The session starts before the answer is delivered, and the token is read straight
            // after it. Signing out during a scripted delay therefore does not alter the token
            // handed to done.
            session.Start(account.Id, Settings.TokenLifetimeSeconds, asked.Distinct());
            var token = CurrentAccessToken;
            Deliver(step, () => done(new FacebookLoginResult(null, false, token, SdkJson.Write(new JsonObject
            {
                ["user_id"] = account.Id,
                ["granted_permissions"] = string.Join(",", asked),
            }))));
        });
    }

    public void GraphGet(string path, IReadOnlyDictionary<string, string>? formFields, Action<FacebookGraphResult> done)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(done);
        var form = formFields ?? new Dictionary<string, string>();
        Log.Record(nameof(GraphGet), [path, string.Join("&", form.Select(f => f.Key + "=" + f.Value))]);
        var trimmed = path.Trim('/');
        // Paths with an inner slash are scripted under their own text and the others under
        // "profile": "/me/friends/" becomes "me/friends", while "/me" is trimmed to "me" and uses
        // "profile". A step is taken even when nobody is signed in.
        var step = Script.Next(trimmed.Contains('/', StringComparison.Ordinal) ? trimmed : "profile");
        FacebookGraphResult result;
        // Sign-in, scripted and Graph errors are all thrown as FacebookGraphException, so one
        // handler gives them the same JSON error envelope. Other exceptions escape to the caller
        // and done is not called.
        try
        {
            if (!IsLoggedIn)
            {
                throw new FacebookGraphException(104, "An access token is required to request this resource.");
            }

            if (step.Fails)
            {
                // A scripted code of 0 means none was given and is reported as 1.
                throw new FacebookGraphException(step.ErrorCode == 0 ? 1 : step.ErrorCode, step.ErrorText.Length > 0 ? step.ErrorText : "An unknown error has occurred.");
            }

            result = new FacebookGraphResult(SdkJson.Write(Graph.Get(session.UserId!, session.Permissions, trimmed, form)), null);
        }
        catch (FacebookGraphException e)
        {
            var record = new JsonObject { ["message"] = e.Message, ["type"] = "OAuthException", ["code"] = e.Code };
            result = new FacebookGraphResult(SdkJson.Write(new JsonObject { ["error"] = record }), e.Message);
        }

        // The result was computed above, so changes to World during a scripted delay do not show
        // in it.
        Deliver(step, () => done(result));
    }

    public void AppRequest(FacebookAppRequest request, Action<FacebookAppRequestResult> done)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(AppRequest), [request.Message, string.Join(",", request.To ?? []), string.Join(",", request.Filters ?? []), request.Data, request.Title]);
        // These early failures are posted without asking the script, so a step scripted for
        // "apprequest" is left for a call that reaches the dialog.
        if (!IsLoggedIn)
        {
            context.Dispatcher.Post(() => done(Failed("The user is not signed in")));
            return;
        }

        var viewer = session.UserId!;
        // Recipients are settled before the prompt opens, so the people it names are the ones who
        // get the request.
        var recipients = Recipients(viewer, request, out var error);
        if (error is not null)
        {
            context.Dispatcher.Post(() => done(Failed(error)));
            return;
        }

        // The highlight names three people at most: five recipients show as three names followed
        // by " +2".
        var prompt = new SdkPrompt("Facebook", request.Title.Length > 0 ? request.Title : "Send a request", request.Message, ["Cancel", "Send"])
        {
            Highlight = recipients.Count == 0 ? "No friends to send to" : string.Join(", ", recipients.Take(3).Select(a => a.Name)) + (recipients.Count > 3 ? " +" + (recipients.Count - 3) : string.Empty),
            Footnote = "Signed in as " + World.Find(viewer)!.Name,
        };
        Dialogs.Show("apprequest", prompt, (step, choice) =>
        {
            if (step.Fails)
            {
                done(Failed(step.ErrorText.Length > 0 ? step.ErrorText : "The request could not be sent"));
            }
            else if (choice != prompt.Buttons.Count - 1 || recipients.Count == 0)
            {
                // Only the last button sends. Any other choice counts as a cancel, and so does
                // pressing Send with no recipients.
                done(new FacebookAppRequestResult("{\"cancelled\":true}", new Dictionary<string, object> { ["cancelled"] = true }, null, true));
            }
            else
            {
                // One id stands for the whole request in the answer, although World gets a
                // separate entry for each recipient.
                var id = World.NewId().ToString(System.Globalization.CultureInfo.InvariantCulture);
                foreach (var a in recipients)
                {
                    World.AddRequest(viewer, a.Id, request.Message, request.Filters?.Contains("app_non_users") == true ? "invite" : "request", request.Data);
                }

                var to = recipients.Select(a => a.Id).ToArray();
                var raw = SdkJson.Write(new JsonObject { ["request"] = id, ["to"] = new JsonArray(to.Select(t => (JsonNode)t).ToArray()) });
                done(new FacebookAppRequestResult(raw, new Dictionary<string, object> { ["request"] = id, ["to"] = string.Join(",", to) }, null, false));
            }
        });
    }

    public void ShareLink(string contentUrl, string title, string description, string photoUrl, Action<FacebookShareResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(ShareLink), [contentUrl, title, description, photoUrl]);
        // The answer tests sign-in first, so a signed-out user sharing an empty link gets the
        // sign-in error.
        if (!IsLoggedIn || string.IsNullOrEmpty(contentUrl))
        {
            var error = IsLoggedIn ? "The link to share is empty" : "The user is not signed in";
            context.Dispatcher.Post(() => done(new FacebookShareResult(error, false, string.Empty, SdkJson.Write(new JsonObject { ["error"] = error }))));
            return;
        }

        var viewer = session.UserId!;
        var prompt = new SdkPrompt("Facebook", "Share on Facebook", title is { Length: > 0 } ? title : contentUrl, ["Cancel", "Post"])
        {
            Highlight = contentUrl,
            Footnote = "Signed in as " + World.Find(viewer)!.Name,
        };
        Dialogs.Show("share", prompt, (step, choice) =>
        {
            if (step.Fails)
            {
                var error = step.ErrorText.Length > 0 ? step.ErrorText : "The post could not be published";
                done(new FacebookShareResult(error, false, string.Empty, SdkJson.Write(new JsonObject { ["error"] = error })));
            }
            else if (choice != prompt.Buttons.Count - 1)
            {
                done(new FacebookShareResult(null, true, string.Empty, "{\"cancelled\":true}"));
            }
            else
            {
                var post = World.AddPost(viewer, viewer, description ?? string.Empty, [], contentUrl);
                // The post id joins the viewer's id and the post's number: viewer "12" with post 7
                // gives "12_7".
                var id = viewer + "_" + post.Id;
                done(new FacebookShareResult(null, false, id, SdkJson.Write(new JsonObject { ["postId"] = id })));
            }
        });
    }

    public void ActivateApp()
    {
        Log.Record(nameof(ActivateApp), []);
        // Activation before a successful Init leaves this false and is not remembered, so the call
        // has to be made again after Init.
        AppActivated = IsInitialized;
    }

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null)
    {
        Log.Record(nameof(LogAppEvent), [name, valueToSum, parameters?.ToArray()]);
        if (!IsInitialized)
        {
            EngineLog.Warning("[FB] app event " + name + " dropped: the SDK is not initialised");
            return;
        }

        // Parameters are copied to an array, so the caller may reuse its dictionary without
        // changing the recorded event.
        appEvents.Add(new FacebookAppEvent(name, valueToSum, parameters?.ToArray()));
    }

    public void LogOut()
    {
        Log.Record(nameof(LogOut), []);
        // Ends only the session; IsInitialized stays as it was, so the user can sign in again
        // without another Init.
        session.End();
    }

    /// <summary>
    /// An explicit To list takes precedence over the filters. Exclusions apply to both and come
    /// before the limit: with friends A, B and C, A excluded and a maximum of 2, the result is B
    /// and C. A maximum of 0 or less means no limit.
    /// </summary>
    private IReadOnlyList<SocialTestAccount> Recipients(string viewer, FacebookAppRequest request, out string? error)
    {
        error = null;
        var excluded = request.ExcludeIds ?? [];
        IEnumerable<SocialTestAccount> list;
        if (request.To is { Count: > 0 } to)
        {
            // An entry may be an invite token or a plain id; text that is not a token is looked up
            // as it stands. A single unknown person or non-friend rejects the whole list.
            var found = to.Select(t => World.Find(FacebookGraph.FromInviteToken(t) ?? t)).ToArray();
            if (found.Any(a => a is null || !World.AreFriends(viewer, a.Id)))
            {
                error = "(#100) Invalid recipients: every recipient must be a friend";
                return [];
            }

            list = found.OfType<SocialTestAccount>();
        }
        else
        {
            var filters = request.Filters ?? [];
            // With both filters present "app_non_users" wins; with neither, all friends are
            // candidates.
            list = filters.Contains("app_non_users") ? World.InvitableFriendsOf(viewer)
                : filters.Contains("app_users") ? World.AppFriendsOf(viewer)
                : World.FriendsOf(viewer);
        }

        var chosen = list.Where(a => !excluded.Contains(a.Id));
        return (request.MaxRecipients > 0 ? chosen.Take(request.MaxRecipients) : chosen).ToArray();
    }

    /// <summary>
    /// A failure is not a cancel: the error is set, the cancelled flag is false and the result
    /// dictionary is empty.
    /// </summary>
    private static FacebookAppRequestResult Failed(string error) =>
        new(SdkJson.Write(new JsonObject { ["error"] = error }), new Dictionary<string, object>(), error, false);

    private void Deliver(ScriptedCall step, Action answer) => CallScript.Deliver(context.Dispatcher, step, answer);
}
