using System.Collections;
using System.Text;
using Engine;
using Velkor.Ravenbolt;
using Velkor;
using Velkor.Utils;

/// <summary>
/// The graffiti editor over the garage: a spray colour from the rainbow strip (or white or black),
/// a brush width, and the wall painted through <see cref="Painter"/>. Saving uploads the wall with
/// a one-time key, deleting clears the player's own wall, closing puts the wall back as it was.
/// </summary>
public class UIGraffiti : GameEvent
{
    public const string BOUNDARY = "---------------------------7d76d1b56035e";
    public const string CONTENT_TYPE = "multipart/form-data; boundary=" + BOUNDARY;

    /// <summary>The strip's visible width and the marker's place in it, in strip pixels.</summary>
    public const int STRIP_SPAN = 350;
    public const int STRIP_MARKER = 93;

    /// <summary>Seconds of drawing after which a saved wall counts as a long drawing.</summary>
    public const float LONG_DRAWING_SECONDS = 10f;

    public SceneObject? panel;
    public BoxCollider? fader;
    public UITexture? rainbow;
    public UIPanel? panelColors;
    public UIWidget? spray;
    public UISlider? slider;
    public UITexture? graffiti;
    public Texture? graffitiClear;
    public Color32[]? tmpTex;
    public bool show;
    public int colorType;
    public int mPos;
    public DC_CustomizeGetKey? token;
    public bool waitToken;
    public bool sendGraffiti;
    public bool deleteGraffiti;
    public float timer;

    /// <summary>Offered on the player's own wall only: a delete always addresses the player's own stored wall.</summary>
    public UIButton? buttonDelete;

    // what a save sends is fixed when it is pressed: leaving a friend's garage meanwhile changes neither
    private byte[]? mPicture;
    private int mOwner;

    /// <summary>The strip column under the marker at a clip offset, for a rainbow picture of the width.</summary>
    public static int StripColumn(float clipOffsetX, int rainbowWidth)
    {
        var m = (int)(clipOffsetX + STRIP_MARKER) % STRIP_SPAN;
        if (m < 0)
        {
            m += STRIP_SPAN;
        }

        return m * rainbowWidth / STRIP_SPAN;
    }

    /// <summary>The body of a wall upload: one file part and the boundary after it, as the image server reads it.</summary>
    public static byte[] UploadBody(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var head = Encoding.ASCII.GetBytes("--" + BOUNDARY
            + "\r\nContent-Disposition: form-data; name=\"file\"; filename=\"picture.png\"\r\nContent-Type: image/png\r\n\r\n");
        var tail = Encoding.ASCII.GetBytes("\r\n--" + BOUNDARY + "\r\n");
        return [.. head, .. png, .. tail];
    }

    /// <summary>A clean wall: nothing painted, so the garage's own wall shows through.</summary>
    public static Texture CleanWall(int width, int height)
    {
        var image = new Image(width, height);

        // the paint blends from the wall's own grey, so the soft edge of a stroke does not darken
        image.Fill(new Color32(0x56, 0x60, 0x6E, 0));
        return new Texture(image) { Name = "Graffiti/clear" };
    }

    /// <summary>The picture as it stands on a wall of the size: itself when it fits, else centred on a clean wall.</summary>
    public static Texture FitToWall(Texture picture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Width == width && picture.Height == height || picture.Image is not { } source)
        {
            return picture;
        }

        var fitted = CleanWall(width, height);
        var image = fitted.Image!;
        int dx = (width - source.Width) / 2, dy = (height - source.Height) / 2;
        for (var y = Math.Max(0, dy); y < Math.Min(height, dy + source.Height); y++)
        {
            for (var x = Math.Max(0, dx); x < Math.Min(width, dx + source.Width); x++)
            {
                image.SetPixel(x, y, source.GetPixel32(x - dx, y - dy));
            }
        }

        picture.Dispose();
        return fitted;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.GraffitiEditShow:
                GameEventDispatcher.GameEvent(ClientEvent.FriendListHide);
                GameEventDispatcher.GameEvent(ClientEvent.GadgetButtonsHide);
                GameEventDispatcher.GameEvent(Player.curFriend is not null ? ClientEvent.FriendCarsPanelHide : ClientEvent.PlayerCarsPanelHide);
                Show();
                break;
            case ClientEvent.GraffitiEditHide:
                GameEventDispatcher.GameEvent(ClientEvent.GadgetButtonsShow);
                GameEventDispatcher.GameEvent(Player.curFriend is not null ? ClientEvent.FriendCarsPanelShow : ClientEvent.PlayerCarsPanelShow);
                Hide();
                break;
            case ClientEvent.ResponseCustomizeGetKey when waitToken && args is [ExpandoObject data, var asker] && ReferenceEquals(asker, this):
                waitToken = false;
                token = DataClass.Parse<DC_CustomizeGetKey>(data);
                if (string.IsNullOrEmpty(token.key))
                {
                    Failed(sendGraffiti ? "GRAFFITI_SAVE_FAILED" : "GRAFFITI_DELETE_FAILED");
                }
                else if (sendGraffiti)
                {
                    SendGraffiti();
                }
                else if (deleteGraffiti)
                {
                    DeleteGraffiti();
                }

                sendGraffiti = deleteGraffiti = false;
                break;
        }
    }

    public void Show()
    {
        if (show || FindWall() is not { } wall)
        {
            return;
        }

        show = true;
        if (fader is not null)
        {
            fader.Enabled = true;
        }

        timer = 0f;
        RestartTweens(1);
        buttonDelete?.SceneObject.SetActive(Player.curFriend is null);
        if (!wall.SceneObject.ActiveInHierarchy || wall.MainTexture?.Image is null)
        {
            var clean = Clean();
            tmpTex = clean.Image!.GetPixels32();
            SetWall(Picture(clean.Width, clean.Height, tmpTex));
            wall.SceneObject.SetActive(true);
            wall.Transform.Parent?.SceneObject.SetActive(true);
        }
        else
        {
            tmpTex = wall.MainTexture.Image.GetPixels32();
        }
    }

    public void Hide()
    {
        show = false;
        if (fader is not null)
        {
            fader.Enabled = false;
        }

        RestartTweens(2);
    }

    public void SetColorWhite() => colorType = 1;

    public void SetColorBlack() => colorType = 2;

    public void Close()
    {
        if (graffiti is { } wall && tmpTex is { } before)
        {
            SetWall(Picture(wall.Width, wall.Height, before));
        }

        GameEventDispatcher.GameEvent(ClientEvent.GraffitiEditHide);
    }

    public void Save()
    {
        mPicture = graffiti?.MainTexture?.EncodeToPng();
        mOwner = Player.curFriend is { } friend ? friend.userInfo?.infoUID ?? 0 : Player.UserInfo?.infoUID ?? 0;
        waitToken = true;
        sendGraffiti = true;
        deleteGraffiti = false;
        Request.GetKey(this);
        GameEventDispatcher.GameEvent(ClientEvent.GraffitiEditHide);
    }

    public void Delete()
    {
        // a friend's wall is the friend's to clear: the delete would address the player's own
        if (Player.curFriend is not null)
        {
            return;
        }

        waitToken = true;
        deleteGraffiti = true;
        sendGraffiti = false;
        Request.GetKey(this);
        var clean = Clean();
        SetWall(Picture(clean.Width, clean.Height, clean.Image!.GetPixels32()));
        GameEventDispatcher.GameEvent(ClientEvent.GraffitiEditHide);
    }

    public void SendGraffiti()
    {
        var sender = Player.UserInfo?.infoUID ?? 0;
        var address = AppConfig.GetDrawingImageUploadPath(sender, mOwner, 0, token?.key, timer > LONG_DRAWING_SECONDS);
        Debug.Log("[UIGraffiti] upload " + VinylCar.WithoutKey(address));
        token = null;
        if (address.Length == 0 || mPicture is null)
        {
            Failed("GRAFFITI_SAVE_FAILED");
            return;
        }

        SendImage(address);
    }

    public void SendImage(string address)
    {
        var owner = mOwner;

        // a garage opened while the upload runs must not take the old wall from the cache
        ImageLoader.RemoveFromCache(GarageScene.GraffitiImagePath(owner));
        RoutineRunner.Start(Send(WebRequest.Post(address, UploadBody(mPicture ?? []), CONTENT_TYPE), "GRAFFITI_SAVE_FAILED", owner), "graffiti upload");
    }

    public void DeleteGraffiti()
    {
        var own = Player.UserInfo?.infoUID ?? 0;
        var address = AppConfig.GetDeleteImagePath(own, own, 0, token?.key);
        token = null;
        if (address.Length == 0)
        {
            Failed("GRAFFITI_DELETE_FAILED");
            return;
        }

        RoutineRunner.Start(Send(WebRequest.Get(address), "GRAFFITI_DELETE_FAILED", own), "graffiti delete");
    }

    protected override void Awake()
    {
        base.Awake();
        colorType = 0;
        if (fader is not null)
        {
            fader.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!show)
        {
            return;
        }

        timer += Time.DeltaTime;
        SprayColor();
    }

    private void SprayColor()
    {
        if (spray is null || panelColors is null || rainbow?.MainTexture?.Image is not { } strip)
        {
            return;
        }

        var column = StripColumn(panelColors.ClipOffset.X, strip.Width);
        if (column == mPos)
        {
            spray.Color = colorType switch
            {
                1 => Color.White,
                2 => Color.Black,
                _ => strip.GetPixel(column, 0),
            };
            return;
        }

        // a move of the strip always goes back to the rainbow
        colorType = 0;
        mPos = column;
        spray.Color = strip.GetPixel(column, 0);
    }

    // the answer says whether the wall was kept: a refusal or a lost connection is told to the player
    private static IEnumerator Send(WebRequest request, string failure, int owner)
    {
        using (request)
        {
            request.TimeoutSeconds = 30;
            yield return request.Send();
            if (!request.IsSuccess)
            {
                Debug.LogWarning("[UIGraffiti] the wall was not changed: " + LogRedactor.Redact(request.Error));
                Failed(failure);
                yield break;
            }
        }

        // the picture cached for this wall is no longer the stored one
        ImageLoader.RemoveFromCache(GarageScene.GraffitiImagePath(owner));
    }

    private static void Failed(string key) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [new DC_Message { title = LocaleManager.GetString("GRAFFITI_TITLE"), text = LocaleManager.GetString(key) }]);

    private static Texture Picture(int width, int height, Color32[] pixels)
    {
        var image = new Image(width, height);
        if (pixels.Length == width * height)
        {
            image.SetPixels32(pixels);
        }

        return new Texture(image) { Name = "Graffiti/wall" };
    }

    private Texture Clean()
    {
        var wall = graffiti!;
        if (graffitiClear is not { IsDisposed: false } clean || clean.Width != wall.Width || clean.Height != wall.Height)
        {
            graffitiClear = clean = CleanWall(wall.Width, wall.Height);
        }

        return clean;
    }

    // the wall's picture is the widget's alone: the one it replaces goes
    private void SetWall(Texture picture)
    {
        if (graffiti is null)
        {
            return;
        }

        var old = graffiti.MainTexture;
        graffiti.MainTexture = picture;
        if (old is not null && !ReferenceEquals(old, graffitiClear) && !ReferenceEquals(old, picture))
        {
            old.Dispose();
        }
    }

    private UITexture? FindWall()
    {
        if (graffiti is { IsAlive: true })
        {
            return graffiti;
        }

        graffiti = FindObjectsOfType<GarageScene>(true).FirstOrDefault(s => s.IsAlive && s.sceneType == GarageSceneType.CarFront && s.textureGraffiti is not null)?.textureGraffiti;
        return graffiti;
    }

    private void RestartTweens(int group)
    {
        if (panel is null)
        {
            return;
        }

        foreach (var tween in panel.GetComponentsInChildren<TweenPosition>(true))
        {
            if (tween.TweenGroup == group)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
    }
}
