/*
 * Lets the player trade pull for top speed by dragging a handle along a path of sectors.
 * UpdateGear places the handle from the car's data through HandleX. Update then moves it with the
 * pointer, turns its position into a speed through SpeedAt and, on release at a new speed, calls
 * Select to ask for confirmation. Yes sends setSpeed, while no runs Cancel, which puts the handle
 * back.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The gearing slider: the handle left of the middle shortens the gears (more pull, lower top speed),
/// right of it lengthens them. A drag that ends at a new speed asks to set it.
/// </summary>
public partial class UIGear : GameEvent
{
    public SceneObject? heandler;
    public UILabel? labelSpeed;
    public Texture? dialogIcon;
    public List<Sector> sectors = [];
    public bool over;
    public bool down;
    public int mask;
    public Vector2 point1;
    public DC_CarData? car;
    /// <summary>
    /// The x of the path's left end, so it is negative, -160 in the template. The sign makes
    /// positions to the left give lower speeds.
    /// </summary>
    public float halfPath;
    public float deltaSpeed;
    /// <summary>
    /// The car's speed or the last one asked for; a drag that ends on it opens no dialog.
    /// </summary>
    public int setSpeed;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.PlayerDataChanged)
        {
            UpdateGear();
        }
    }

    /// <summary>Where the handle of a car stands; a car with no top speed or a path with no length stands in the middle.</summary>
    public static float HandleX(DC_CarData car, float halfPath)
    {
        ArgumentNullException.ThrowIfNull(car);
        var delta = (car.modelMaxSpeed - car.maxSpeed) / (car.modelMaxSpeed / 10f);
        if (!float.IsFinite(delta) || halfPath == 0f)
        {
            return 0f;
        }

        // The extra half unit, away from the middle, keeps SpeedAt's truncation from losing a
        // step. With a model speed of 200, a car speed of 190 and a half path of -160, delta is
        // 0.5 and x is -80.5; SpeedAt gets 10.06 steps from that, cuts them to 10 and returns 190
        // again.
        return (delta * halfPath) + (delta > 0f ? -0.5f : 0.5f);
    }

    /// <summary>The top speed at a handle position: each half path of travel is a tenth of the model's top speed.</summary>
    public static int SpeedAt(float x, float halfPath, int modelMaxSpeed)
    {
        var steps = x / halfPath * (modelMaxSpeed / 10f);
        return float.IsFinite(steps) ? modelMaxSpeed - (int)steps : modelMaxSpeed;
    }

    public void UpdateGear()
    {
        car = TuningDialog.CarInView();
        if (car is null || heandler is null || sectors.Count == 0)
        {
            return;
        }

        halfPath = sectors[0].x1;
        deltaSpeed = (car.modelMaxSpeed - car.maxSpeed) / (car.modelMaxSpeed / 10f);
        var p = heandler.Transform.LocalPosition;
        heandler.Transform.LocalPosition = new Vector3(HandleX(car, halfPath), p.Y, p.Z);
        setSpeed = car.maxSpeed;
        if (labelSpeed is not null)
        {
            labelSpeed.Text = TextUtil.GetMaxSpeed(car);
        }
    }

    /// <summary>
    /// The yes callback reads setSpeed when it runs, so Update stores the new speed before calling
    /// this.
    /// </summary>
    public void Select() =>
        TuningDialog.Show("SET_MAX_SPEED_WIN_HEADER", "SET_MAX_SPEED_WIN_TEXT", Velkor.Utils.LocaleManager.GetString("SET_MAX_SPEED_WIN_PRICE"),
            dialogIcon, "BTN_MSG_WINDOW_APPLY", () => Request.SetMaxSpeed(setSpeed), Cancel);

    protected override void Start()
    {
        if (heandler is not null)
        {
            mask = 1 << heandler.Layer;
            UIEventListener.Get(heandler).onPress = (_, pressed) => over = pressed;
        }

        if (sectors.Count > 0)
        {
            halfPath = sectors[0].x1;
        }

        UpdateGear();
    }

    protected override void Update()
    {
        // The fourth sector is read below as the right end, so fewer than four stop the slider.
        if (car is null || heandler is null || sectors.Count < 4)
        {
            return;
        }

        var held = Input.TouchCount > 0 || Input.GetButton(0);
        var pointer = Input.PointerPosition;
        // A drag has to begin with a press on the handle in the player's own garage. From then on
        // down alone keeps it going, even when the pointer leaves the handle.
        if (over && held && !TuningDialog.InFriendGarage && !down)
        {
            down = true;
            point1 = pointer;
        }

        var p = heandler.Transform.LocalPosition;
        var x = p.X;
        if (down)
        {
            // Converts pointer pixels to UI units. Only the movement since the last frame is
            // added, so the handle does not jump to the pointer.
            var scale = UIRoot.Find(Transform)?.PixelSizeAdjustment ?? 1f;
            x += (pointer.X - point1.X) * scale;
            point1 = pointer;
        }

        x = Math.Clamp(x, sectors[0].x1, sectors[3].x2);
        var y = p.Y;
        foreach (var sector in sectors)
        {
            // Both ends count, so on a shared border the earlier sector wins: in the template x =
            // -80 takes height -6, not 0.
            if (sector.x1 <= x && x <= sector.x2)
            {
                y = sector.y;
                break;
            }
        }

        heandler.Transform.LocalPosition = new Vector3(x, y, p.Z);
        var speed = SpeedAt(x, halfPath, car.modelMaxSpeed);
        if (labelSpeed is not null)
        {
            labelSpeed.Text = TextUtil.GetMaxSpeedInt(speed);
        }

        if (down && !held)
        {
            down = false;
            over = false;
            if (speed != setSpeed)
            {
                setSpeed = speed;
                Select();
            }
        }
    }

    private void Cancel()
    {
        // This resets setSpeed too, unless it returns early for want of a handle or sectors; the
        // check below covers that case.
        UpdateGear();
        if (car is not null)
        {
            setSpeed = car.maxSpeed;
        }
    }
}
