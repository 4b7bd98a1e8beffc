using Engine;

/// <summary>Writes the sign-in lock notice into the label on its object.</summary>
public class LoginLockLabel : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<ITextLabel>() is { } label)
        {
            label.Text = "Google Play autorization needed";
        }
    }
}
