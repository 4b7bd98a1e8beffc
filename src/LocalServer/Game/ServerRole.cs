namespace LocalServer.Game;

/// <summary>Which of the game server's three listeners a connection came in on.</summary>
public enum ServerRole
{
    Common,
    Chat,
    Race,
}
