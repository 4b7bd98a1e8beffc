using Velkor;

namespace LocalServer.Game;

/// <summary>One message as the server read it, for tests and the console.</summary>
public sealed record ReceivedMessage(ServerRole Role, string Type, ExpandoObject Data, int? UserId);
