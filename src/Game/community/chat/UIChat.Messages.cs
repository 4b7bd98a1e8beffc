/*
 * Turns the chat channel's incoming data into rows and keeps the list at its end. SetMessages
 * rebuilds the list from a history, while AddMessage either shows a new message or parks it in
 * tempMsgs until ReleaseHeld gets the sender's data or Update finds it has waited long enough.
 * Both ways end in ShowMessage, which adds the row, trims the oldest ones and may raise
 * sliderDown; LateUpdate answers that flag by scrolling. tempMsgs and mHeldSince share their
 * indexes, so an entry must be added to or removed from both together.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;

public partial class UIChat
{
    /// <summary>A channel's history: replaces every row and forgets the held messages.</summary>
    public void SetMessages(DC_UserList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Lib.RemoveObjects(rootList?.Transform);
        items = [];
        tempMsgs = [];
        mHeldSince.Clear();
        if (labelInput is not null)
        {
            labelInput.Text = string.Empty;
        }

        // playerMuted has to be set before this call, since it decides whether the mute reason or
        // the input line is on screen.
        if (playerMuted)
        {
            ShowMute(Response.userLogin?.muteNote);
        }
        else
        {
            labelMute?.SceneObject.SetActive(false);
            labelInput?.SceneObject.SetActive(true);
            if (input is not null)
            {
                input.Enabled = true;
            }
        }

        foreach (var message in list.msgs ?? [])
        {
            var sender = message.networkInfo is { } info ? User.SetNetworkInfo(info) : User.GetUser(message.nid, message.nt, true);
            // A history entry gets a row only if it brings its own sender data or the known user
            // already has a first or last name; other entries are skipped, not held.
            if (sender?.networkInfo is not null && (message.networkInfo is not null || !string.IsNullOrEmpty(sender.networkInfo.first_name + sender.networkInfo.last_name)))
            {
                message.networkInfo ??= sender.networkInfo;
                AddRow(message, sender);
            }
        }

        // The grid is laid out a frame later, and its OnReposition hook then asks for a scroll to
        // the end.
        DelayedRepositionGrid();
        // Runs after the mute branch because a player of too low a level must lose the input that
        // the branch has just enabled.
        updateInputState();
    }

    /// <summary>One new message; held back while its sender's picture data is unknown.</summary>
    public void AddMessage(DC_ChatAdd message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var sender = User.GetUser(message.nid, message.nt, true);
        // A loaded avatar or a picture address is enough to show the row at once; with neither,
        // the message waits and the data is requested.
        if (sender.networkInfo.avatar is null && string.IsNullOrEmpty(sender.networkInfo.photo_small))
        {
            tempMsgs.Add(message);
            mHeldSince.Add(Time.UnscaledTime);
            Request.GetNetworkInfo(message.nid, message.nt);
            return;
        }

        ShowMessage(message, sender);
    }

    /// <summary>A "chat.mute" record: the player's own mute, or another writer's rows marked.</summary>
    public void Mute(DC_ChatMute mute)
    {
        ArgumentNullException.ThrowIfNull(mute);
        if (string.IsNullOrEmpty(mute.nid))
        {
            return;
        }

        // The same id can stand for different users on different networks, so the player's own
        // record must match in nt as well.
        if (Player.Data is { } own && mute.nid == own.id && mute.nt == own.nt)
        {
            Muted(mute.msg);
            return;
        }

        foreach (var row in items.Where(r => r.SenderID == mute.nid))
        {
            row.Mute();
        }

        PlaySound();
    }

    /// <summary>The player was muted: the reason replaces the input until the next history.</summary>
    public void Muted(string? reason)
    {
        ShowMute(reason);
        if (Response.userLogin is { } login)
        {
            // Kept on the login data because the next user list reads playerMuted from there and
            // SetMessages takes the reason from it.
            login.muteNote = reason;
            login.isMuted = true;
        }

        playerMuted = true;
        if (Player.Data is { } own)
        {
            foreach (var row in items.Where(r => r.SenderID == own.id && r.user?.nt == own.nt))
            {
                row.Mute();
            }
        }

        PlaySound();
    }

    /// <summary>The sender's data came: its held messages are shown, in the order they arrived.</summary>
    public void ReleaseHeld(DC_NetworkInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var user = User.SetNetworkInfo(info);
        if (user is null)
        {
            return;
        }

        for (var i = 0; i < tempMsgs.Count; i++)
        {
            if (tempMsgs[i].nid == user.id)
            {
                // Only flagged here: removing inside the loop would shift the indexes and skip the
                // following message.
                tempMsgs[i].remove = true;
                ShowMessage(tempMsgs[i], user);
            }
        }

        DropReleased();
    }

    // a sender whose data never comes must not keep its messages away for good
    private void ReleaseTimedOut()
    {
        var now = Time.UnscaledTime;
        for (var i = 0; i < tempMsgs.Count; i++)
        {
            // A message held at 10.0 is shown by the first update at 15.0 or later. Both times are
            // unscaled, so the wait does not depend on the game's time scale.
            if (now - mHeldSince[i] >= HOLD_SECONDS)
            {
                tempMsgs[i].remove = true;
                ShowMessage(tempMsgs[i], User.GetUser(tempMsgs[i].nid, tempMsgs[i].nt, false));
            }
        }

        DropReleased();
    }

    private void DropReleased()
    {
        // Walks backwards so that a removal moves only entries already checked, and trims both
        // lists at the same index.
        for (var i = tempMsgs.Count - 1; i >= 0; i--)
        {
            if (tempMsgs[i].remove)
            {
                tempMsgs.RemoveAt(i);
                mHeldSince.RemoveAt(i);
            }
        }
    }

    private void ShowMessage(DC_ChatAdd message, DC_User sender)
    {
        var chat = new DC_ChatMessage
        {
            networkInfo = sender.networkInfo,
            date = message.date,
            text = message.text,
            isKing = message.isKing,
            isMod = message.isMod,
            nid = message.nid,
            nt = message.nt,
        };
        AddRow(chat, sender);
        if (items.Count > maxMessages)
        {
            // With maxMessages at 30, a 31st row makes extra 1 and the oldest row goes, as items
            // runs from oldest to newest.
            var extra = items.Count - maxMessages;
            foreach (var old in items.Take(extra))
            {
                // Detached first so that the grid no longer finds the old row under the list root
                // when it is repositioned below.
                old.SceneObject.Transform.SetParent(null, false);
                Destroy(old.SceneObject);
            }

            items.RemoveRange(0, extra);
        }

        Grid?.Reposition();
        // New messages are followed only while the slider is at its end or missing, so a reader
        // further up is not pulled away.
        if (chatSlider is null || chatSlider.Value >= 1f)
        {
            sliderDown = true;
        }
    }

    private void AddRow(DC_ChatMessage message, DC_User sender)
    {
        var template = KindOf(message.isMod, message.isKing, sender.networkInfo.gender) switch
        {
            ChatRowKind.Moder => itemModer,
            ChatRowKind.King => itemKing,
            ChatRowKind.Girl => itemGirl,
            _ => itemBoy,
        };
        // Without a template, a list root or a created copy the message is dropped and items stays
        // unchanged.
        if (template is null || rootList is null || Lib.AddObject(template, rootList.Transform, true) is not { } row)
        {
            return;
        }

        row.SetData(message, sender);
        items.Add(row);
    }

    private void OnImageLoaded(DataImage image)
    {
        // Goes through the whole list because several rows can share one sender and so one picture
        // address.
        foreach (var row in items)
        {
            if (row.user?.networkInfo.photo_small is { Length: > 0 } url && url == image.url)
            {
                row.ShowAvatar(image.texture);
            }
        }
    }

    private void ShowMute(string? reason)
    {
        if (labelMute is not null)
        {
            labelMute.SceneObject.SetActive(true);
            labelMute.SupportEncoding = false;
            labelMute.Text = reason ?? string.Empty;
        }

        labelInput?.SceneObject.SetActive(false);
        if (input is not null)
        {
            input.Enabled = false;
        }
    }

    private void PlaySound()
    {
        if (MainApp.sound && panel?.SceneObject.GetComponent<AudioSource>() is { } audio)
        {
            audio.Play();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The flag belongs to the game state, not to this object, and would stay true after the
        // screen is gone.
        IsShown = false;
    }

    protected override void Update()
    {
        if (tempMsgs.Count > 0)
        {
            ReleaseTimedOut();
        }
    }

    protected override void LateUpdate()
    {
        // Handled after Update, so rows released there in this frame are already counted in the
        // scroll distance.
        if (!sliderDown)
        {
            return;
        }

        if (messagesScrollView is { } view)
        {
            ScrollToEnd(view);
        }

        if (chatSlider is not null)
        {
            chatSlider.Value = 1f;
        }

        SlideChanged();
        // Cleared here too, since SlideChanged leaves the flag alone when there is no slider.
        sliderDown = false;
    }

    // the rows stand in grid cells from the top of the list: the end is as far down as they reach past the view
    private void ScrollToEnd(UIScrollView view)
    {
        if (view.Panel is not { } clip)
        {
            return;
        }

        // The list's resting height is taken once, before the first scroll, and later scrolls
        // measure from it.
        mListTop ??= view.Transform.LocalPosition.Y;
        var cell = Grid?.CellHeight ?? 0f;
        // With cells of 74 and a clip 390 high, 30 rows give 2220 - 390 = 1830, while 5 rows give
        // a negative number and so 0.
        var overflow = Math.Max(0f, (items.Count * cell) - clip.LocalClipRect.Height);
        view.CurrentMomentum = System.Numerics.Vector3.Zero;
        // The move is the target minus the current height, so repeating it at the end moves
        // nothing.
        view.MoveRelative(new System.Numerics.Vector3(0f, mListTop.Value + overflow - view.Transform.LocalPosition.Y, 0f));
    }
}
