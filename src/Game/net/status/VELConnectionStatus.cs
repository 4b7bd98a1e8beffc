/// <summary>
/// States VELConnectionInfo moves between, starting at NONE; their names become label text.
/// </summary>
public enum VELConnectionStatus
{
    NONE = 0,
    ONLINE = 1,
    BAD_CONNECTION = 2,
    DISCONNECTED = 3,
}
