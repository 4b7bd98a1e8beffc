/*
 * Runs the championship map. When enabled it subscribes to the server's track list and requests
 * it; the reply goes through the base class's event queue, which Update empties.
 * OnRaceTracksListReceived then matches tracks to points by key, and points waiting for a king's
 * profile add his id to a shared list. After the loop those ids go out in a single profile
 * request.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt.Net;
using Velkor.Social;

namespace Velkor.Ravenbolt;

/// <summary>The championship map: one point per track the server lists, each with its medals and its king.</summary>
public class RaceMapWindow : ServerEventQueueBehaviour
{
    public const string PREFAB_PATH = "UI/_Panels/Map";

    public RaceMapItem?[] items = [];

    /// <summary>
    /// CreateQueuedListener returns a delegate of its own, so it is kept here to remove the same
    /// one later.
    /// </summary>
    private Server.ServerEventHandler? mRaceTracksListReceivedHandler;

    /// <summary>The kings whose profiles are asked for in one go once the points are filled.</summary>
    public static List<string> mKingsNetworkIDs => State.mKingsNetworkIDs;

    public static void Show()
    {
        RaceMapTemplate.Register();
        UIDialogWindow.Show(PREFAB_PATH, false);
    }

    public void OnRaceTracksListReceived(DataEventArgs e)
    {
        // One reply serves one request; the next OnEnable subscribes again.
        Unsubscribe();
        // Emptied before the points are filled, because their SetData calls add to it.
        mKingsNetworkIDs.Clear();
        foreach (var item in items)
        {
            if (item is { IsAlive: true })
            {
                // Points without a track in the new list stay hidden.
                item.SceneObject.SetActive(false);
            }
        }

        if (e?.Data?["tracks"] is not IList tracks)
        {
            return;
        }

        foreach (var entry in tracks)
        {
            if (entry is not ExpandoObject track || PointOf(track) is not { } point)
            {
                continue;
            }

            foreach (var item in items)
            {
                if (item is { IsAlive: true } && item.TrackName == point.Key)
                {
                    item.SceneObject.SetActive(true);
                    item.SetTrackType(point.Type);
                    item.SetData(track);
                }
            }
        }

        // Sent after the loop, when the waiting points have already subscribed to the answer.
        if (mKingsNetworkIDs.Count > 0)
        {
            SocialNetwork.RequestProfiles([.. mKingsNetworkIDs]);
        }
    }

    /// <summary>The map point a track names and the icon it shows there; none when the track names no point.</summary>
    public static (string Key, RaceMapItem.TrackType Type)? PointOf(ExpandoObject track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var clientData = track["clientData"] as string;
        if (string.IsNullOrEmpty(clientData))
        {
            return null;
        }

        var parts = clientData.Split('_');
        if (parts.Length < 3)
        {
            return null;
        }

        var key = parts[0] + "_" + parts[1] + "_" + parts[2];
        // The first three parts form the key. map_city_bridge takes its icon from the type,
        // map_city_bridge_ with an empty fourth part is a quarter mile, and map_city_bridge_x is a
        // limited track.
        var type = parts.Length >= 4
            ? (parts[3].Length == 0 ? RaceMapItem.TrackType.QuarterMile : RaceMapItem.TrackType.Limited)
            : (track.ReadInt("type") == 1 ? RaceMapItem.TrackType.OneMile : RaceMapItem.TrackType.QuarterMile);
        return (key, type);
    }

    protected override void Awake()
    {
        if (SceneObject.GetComponent<UIDialogWindow>() is { } dialog)
        {
            WindowButtons.Bind(SceneObject, "BtnClose", dialog.Hide);
        }
    }

    protected override void OnEnable()
    {
        if (Server.mInstance is not { } server)
        {
            return;
        }

        // Subscribes before requesting, so the reply cannot come ahead of the listener.
        Unsubscribe();
        mRaceTracksListReceivedHandler = CreateQueuedListener(OnRaceTracksListReceived);
        server.RaceTracksListReceived += mRaceTracksListReceivedHandler;
        server.Race.RequestTracksList();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void Update() => ProcessEventQueue();

    private void Unsubscribe()
    {
        if (mRaceTracksListReceivedHandler is not null && Server.mInstance is { } server)
        {
            server.RaceTracksListReceived -= mRaceTracksListReceivedHandler;
        }

        // Cleared even when the server is gone, so no old listener is kept.
        mRaceTracksListReceivedHandler = null;
    }

    /// <summary>
    /// Taken from the current game state on each access, so the list of kings belongs to one game
    /// and not to the process.
    /// </summary>
    private static Values State => GameState.Current.RaceMapWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public readonly List<string> mKingsNetworkIDs = [];
    }
}
