/*
 * Answers sign-in, user records, friend lists and posting dialogs from a local world of people and
 * one session. Init has to succeed and Authorize has to start a session before the data calls
 * return anything; otherwise they give null, an empty list or an error. Data calls work out their
 * answer at once and hand it to Deliver with the scripted step. The three dialogs build a prompt
 * and pass through ShowDialog, which checks sign-in, runs the confirming action only for the last
 * button and reports closing last.
 */
using System.Collections.Immutable;
using System.Text.Json.Nodes;
using Engine;
using Sdk.Common;
using Sdk.Social;

namespace Sdk.Odnoklassniki;

/// <summary>
/// An Odnoklassniki that lives in this process: its people are a <see cref="SocialWorld"/>, the
/// sign-in lets the picker choose a test account and is kept in a file only the user can read,
/// and its dialogs ask the prompt. Tests script calls by name ("init", "authorize",
/// "users.getInfo", "friends.get", "friends.getAppUsers", "invite", "suggest", "publish").
/// </summary>
public sealed class SimulatedOdnoklassnikiSdk : IOdnoklassnikiSdk
{
    /// <summary>
    /// A request for exactly 100 ids is served; 101 gives an empty list and a warning rather than
    /// the first 100.
    /// </summary>
    public const int MaxUsersPerRequest = 100;

    /// <summary>
    /// GetCurrentUser always asks for these names, which must match the ones Record tests, or the
    /// member stays empty.
    /// </summary>
    private static readonly ImmutableArray<string> CurrentUserFields = ["uid", "first_name", "last_name", "gender", "url_profile", "pic_1", "pic_2", "pic_3", "pic128x128", "online"];

    private readonly SocialSdkContext context;
    private readonly SocialSession session;

    public SimulatedOdnoklassnikiSdk(SocialSdkContext context, OdSdkSettings? settings = null, SocialWorld? world = null)
    {
        this.context = context ?? throw new ArgumentNullException(nameof(context));
        Settings = settings ?? new OdSdkSettings();
        World = world ?? SocialWorld.Seeded(SocialTestAccounts.OD);
        session = new SocialSession(new SecretFile(context.DataFolder, "od-session.json"), context.Clock);
        Dialogs = new SocialDialogs(context, Script);
    }

    public OdSdkSettings Settings { get; }

    public SocialWorld World { get; }

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("OK");

    public SocialDialogs Dialogs { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// IsInitialized starts false on each instance, so a session that is still valid counts only
    /// after Init. A user missing from World counts as signed out.
    /// </summary>
    public bool IsLoggedIn => IsInitialized && session.IsValid && World.Find(session.UserId) is not null;

    public bool IsWidgetActive => Dialogs.IsOpen;

    public void Init(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(Init), [Settings.AppId]);
        var step = Script.Next("init");
        var ok = !step.Fails && Settings.AppId.Length > 0 && Settings.AppKey.Length > 0;
        Deliver(step, () =>
        {
            // The two results can differ: after one success, a later failing Init passes false to
            // done while IsInitialized stays true.
            IsInitialized |= ok;
            done(ok);
        });
    }

    public void Authorize(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(Authorize), []);
        var step = Script.Next("authorize");
        if (!IsInitialized || step.Fails)
        {
            // Setting the outcome to Answer makes the refusal arrive as a plain false, whatever
            // outcome the step was scripted with.
            Deliver(step with { Outcome = ScriptedOutcome.Answer }, () => done(false));
            return;
        }

        context.Picker.Pick(SocialTestAccounts.OD, World.Accounts, account =>
        {
            // Closing the picker without a choice reports false but leaves any earlier session
            // alone, so IsLoggedIn may still be true afterwards.
            if (account is not null)
            {
                session.Start(account.Id, Settings.SessionLifetimeSeconds);
            }

            Deliver(step, () => done(account is not null));
        });
    }

    public void GetCurrentUser(Action<OdUser?> done, IReadOnlyList<string>? extraFields = null)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(GetCurrentUser), [string.Join(",", extraFields ?? [])]);
        // This call is scripted as "users.getCurrentUser", separately from the "users.getInfo" of
        // GetUsers.
        var step = Script.Next("users.getCurrentUser");
        var user = IsLoggedIn && !step.Fails ? Record(World.Find(session.UserId)!, [.. CurrentUserFields, .. extraFields ?? []]) : null;
        Deliver(step, () => done(user));
    }

    public void GetUsers(IReadOnlyList<string> uids, IReadOnlyList<string> fields, bool emptyPictures, Action<IReadOnlyList<OdUser>> done)
    {
        ArgumentNullException.ThrowIfNull(uids);
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(GetUsers), [string.Join(",", uids), string.Join(",", fields ?? []), emptyPictures]);
        var step = Script.Next("users.getInfo");
        IReadOnlyList<OdUser> users = [];
        // The size is checked again inside so that the warning appears for an oversized request
        // even when it is also refused for sign-in or a scripted failure.
        if (!IsLoggedIn || step.Fails || uids.Count > MaxUsersPerRequest)
        {
            if (uids.Count > MaxUsersPerRequest)
            {
                EngineLog.Warning("[OK] users.getInfo: more than " + MaxUsersPerRequest + " uids");
            }
        }
        else
        {
            // Ids are looked up one by one, so the order asked is kept, an id given twice gives
            // two records, and OfType drops the nulls of unknown ids.
            users = uids.Select(World.Find).OfType<SocialTestAccount>().Select(a => Record(a, fields ?? [])).ToArray();
        }

        Deliver(step, () => done(users));
    }

    public void CallApi(string method, IReadOnlyDictionary<string, string>? args, Action<OdApiResponse> done)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(CallApi), [method, string.Join("&", (args ?? new Dictionary<string, string>()).Select(a => a.Key + "=" + a.Value))]);
        // The method name is itself the script key, so any name can be scripted, including one
        // that is answered below as not found.
        var step = Script.Next(method);
        OdApiResponse answer;
        if (!IsLoggedIn || step.Fails)
        {
            // A scripted error text wins even when nobody is signed in; without one, the sign-in
            // state decides between the unknown error and the expired session.
            answer = Error(step.Fails && step.ErrorText.Length > 0 ? step.ErrorText : IsLoggedIn ? "UNKNOWN : Unknown error" : "PARAM_SESSION_EXPIRED : Session expired");
        }
        else if (method is "friends.get" or "friends.getAppUsers")
        {
            var friends = method == "friends.get" ? World.FriendsOf(session.UserId!) : World.AppFriendsOf(session.UserId!);
            var ids = friends.Select(a => a.Id).ToArray();
            JsonNode list = new JsonArray(ids.Select(i => (JsonNode)i).ToArray());
            // The JSON differs by method while Array holds the same kind of ids: friends "1" and
            // "2" are written as ["1","2"] for friends.get and as {"uids":["1","2"]} for
            // friends.getAppUsers.
            answer = new OdApiResponse(SdkJson.Write(method == "friends.get" ? list : new JsonObject { ["uids"] = list }), ids, null);
        }
        else
        {
            answer = Error("METHOD : Method " + method + " not found");
        }

        Deliver(step, () => done(answer));
    }

    public void GetAppFriends(Action<IReadOnlyList<string>> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        // Going through CallApi adds a CallApi entry to the log and uses its script key. Errors
        // carry an empty Array, so the caller gets an empty list and cannot tell a failure from
        // having no such friends.
        CallApi("friends.getAppUsers", null, r => done(r.Array));
    }

    public void ShowInvite(string message, IReadOnlyList<string>? preselected, Action<OdDialogAnswer> answered, Action closed)
    {
        Log.Record(nameof(ShowInvite), [message, string.Join(",", preselected ?? [])]);
        var invitable = IsLoggedIn ? World.InvitableFriendsOf(session.UserId!) : [];
        // No preselection means every invitable friend; otherwise only those both preselected and
        // invitable, and other ids are silently dropped.
        var to = preselected is { Count: > 0 } ? invitable.Where(a => preselected.Contains(a.Id)).ToArray() : invitable;
        ShowSending("invite", "Invite friends", message, to, "invite", answered, closed);
    }

    public void ShowSuggest(string message, IReadOnlyList<string> recipients, Action<OdDialogAnswer> answered, Action closed)
    {
        Log.Record(nameof(ShowSuggest), [message, string.Join(",", recipients ?? [])]);
        var friends = IsLoggedIn ? World.FriendsOf(session.UserId!) : [];
        // Unlike the invite, an empty recipient list here selects nobody. Ids that are not friends
        // are left out.
        var to = friends.Where(a => (recipients ?? []).Contains(a.Id)).ToArray();
        ShowSending("suggest", "Recommend the game", message, to, "suggest", answered, closed);
    }

    public void ShowPublish(IReadOnlyList<OdMediaItem> media, Action<OdDialogAnswer> answered, Action closed)
    {
        ArgumentNullException.ThrowIfNull(media);
        Log.Record(nameof(ShowPublish), [string.Join(",", media.Select(m => m.GetType().Name))]);
        var text = string.Join("\n", media.OfType<OdTextMedia>().Select(t => t.Text));
        var photos = media.OfType<OdPhotoMedia>().ToArray();
        // Only the first application link is used, and its ImageUrl becomes the link of the post.
        var link = media.OfType<OdAppLinkMedia>().FirstOrDefault();
        var prompt = new SdkPrompt("Odnoklassniki", "Publish on your page", text, ["Cancel", "Publish"])
        {
            Highlight = photos.Length == 1 ? "1 photo" : photos.Length > 1 ? photos.Length + " photos" : string.Empty,
            Footnote = Signature(),
        };
        // This runs only after Publish is pressed, so the textures must still be usable then, not
        // just when the dialog is opened.
        ShowDialog("publish", prompt, answered, closed, () =>
        {
            var viewer = session.UserId!;
            var attachments = new List<string>();
            foreach (var p in photos)
            {
                var id = World.NewId();
                // The attachment and the upload share one id, which ties the uploaded file to the
                // post. The attachment is recorded even when no upload address is set.
                attachments.Add("photo:" + id);
                Upload(viewer, id, p.Photo);
            }

            World.AddPost(viewer, viewer, text, attachments, link?.ImageUrl ?? string.Empty);
            return "{\"result\":\"ok\"}";
        });
    }

    public void Logout()
    {
        Log.Record(nameof(Logout), []);
        session.End();
    }

    /// <summary>
    /// Shared by the invite and suggest dialogs, which differ in script key, title, recipients and
    /// the request type stored in World. With nobody to send to, the prompt still opens, and Send
    /// answers ok with a count of 0.
    /// </summary>
    private void ShowSending(string method, string title, string message, IReadOnlyList<SocialTestAccount> to, string type, Action<OdDialogAnswer> answered, Action closed)
    {
        var prompt = new SdkPrompt("Odnoklassniki", title, message, ["Close", "Send"])
        {
            Highlight = to.Count == 0 ? string.Empty : string.Join(", ", to.Take(3).Select(a => a.Name)) + (to.Count > 3 ? " +" + (to.Count - 3) : string.Empty),
            Footnote = Signature(),
        };
        ShowDialog(method, prompt, answered, closed, () =>
        {
            foreach (var a in to)
            {
                World.AddRequest(session.UserId!, a.Id, message, type, string.Empty);
            }

            return "{\"result\":\"ok\",\"count\":" + to.Count + "}";
        });
    }

    /// <summary>
    /// Without a signed-in user no dialog opens and only closed is called. A scripted failure or a
    /// negative choice also skips answered, so callers must finish their work in closed and not
    /// wait for an answer.
    /// </summary>
    private void ShowDialog(string method, SdkPrompt prompt, Action<OdDialogAnswer> answered, Action closed, Func<string> confirm)
    {
        ArgumentNullException.ThrowIfNull(answered);
        ArgumentNullException.ThrowIfNull(closed);
        if (!IsLoggedIn)
        {
            context.Dispatcher.Post(closed);
            return;
        }

        Dialogs.Show(method, prompt, (step, choice) =>
        {
            if (!step.Fails && choice >= 0)
            {
                // With two buttons, choice 1 confirms and choice 0 cancels. confirm runs before
                // answered is called, so World already holds the post or requests when the game
                // hears of it.
                var ok = choice == prompt.Buttons.Count - 1;
                answered(new OdDialogAnswer(ok, ok ? confirm() : "{\"result\":\"cancel\"}"));
            }

            // Posted rather than called directly, so that it comes after answered has returned.
            context.Dispatcher.Post(closed);
        });
    }

    private void Upload(string viewer, long photoId, Texture photo)
    {
        // No address turns uploading off, before the texture is encoded.
        if (Settings.UploadAddress.Length == 0)
        {
            return;
        }

        // Keeps a query already in the address: one ending in "?k=1" is continued with
        // "&network=od", a bare one with "?network=od".
        var sep = Settings.UploadAddress.Contains('?', StringComparison.Ordinal) ? "&" : "?";
        var address = Settings.UploadAddress + sep + "network=od&user_id=" + Uri.EscapeDataString(viewer) + "&photo_id=" + photoId;
        var form = new MultipartForm().AddFile("file1", photo.EncodeToJpg(90), "photo" + photoId + ".jpg", "image/jpeg");
        // The dialog does not wait for the upload, and a failure is only logged; the post stays in
        // World.
        context.Uploader.Upload(address, form, r =>
        {
            if (!r.Succeeded)
            {
                EngineLog.Warning("[OK] photo upload failed: " + r.Error);
            }
        });
    }

    /// <summary>
    /// Prompts are built before ShowDialog checks sign-in, so this has to cope with having no user
    /// and then gives an empty text.
    /// </summary>
    private string Signature() => World.Find(session.UserId) is { } me ? "Signed in as " + me.Name : string.Empty;

    private OdUser Record(SocialTestAccount a, IReadOnlyCollection<string> fields)
    {
        // Leaves a member empty unless its field name was asked for; only Uid is filled in
        // regardless.
        string Has(string field, string value) => fields.Contains(field) ? value : string.Empty;
        var pictures = context.Pictures;
        return new OdUser(a.Id)
        {
            FirstName = Has("first_name", a.FirstName),
            LastName = Has("last_name", a.LastName),
            Gender = Has("gender", a.Female ? "female" : "male"),
            UrlProfile = Has("url_profile", "https://ok.example/profile/" + a.Id),
            Pic1 = Has("pic_1", pictures.For(a.Network, a.Id, "50")),
            Pic2 = Has("pic_2", pictures.For(a.Network, a.Id, "128")),
            Pic3 = Has("pic_3", pictures.For(a.Network, a.Id, "190")),
            Pic128x128 = Has("pic128x128", pictures.For(a.Network, a.Id, "128")),
            Online = Has("online", a.Online ? (a.Id.EndsWith('1') || a.Id.EndsWith('3') ? "web" : "mobile") : string.Empty),
        };
    }

    private static OdApiResponse Error(string text) => new(SdkJson.Write(new JsonObject { ["error_msg"] = text }), [], text);

    /// <summary>
    /// Passes the step on with its scripted outcome intact; a caller that needs a plain answer
    /// replaces the outcome first, as Authorize does.
    /// </summary>
    private void Deliver(ScriptedCall step, Action answer) => CallScript.Deliver(context.Dispatcher, step, answer);
}
