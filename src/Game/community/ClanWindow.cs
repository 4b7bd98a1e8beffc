/// <summary>The clan window as the pop-up and the clan builders reach it; its panels come with the clan screens.</summary>
public class ClanWindow : GameEvent
{
    public static ClanWindow? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The pop-up opened a garage of a user known only by social identity.</summary>
    public static bool RequestFromPopUp { get => State.RequestFromPopUp; set => State.RequestFromPopUp = value; }

    public bool IsShown { get; private set; }

    public void ShowMyClanWindow() => ShowMyClanWindow(true);

    public void ShowMyClanWindow(bool update)
    {
        IsShown = true;
        if (update)
        {
            Request.Clan.Update(false);
        }
    }

    public void Hide() => IsShown = false;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        Response.clanState ??= new ClanState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static Values State => GameState.Current.ClanWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ClanWindow? instance;
        public bool RequestFromPopUp;
    }
}
