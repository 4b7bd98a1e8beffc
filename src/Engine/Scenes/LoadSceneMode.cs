namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; only kept objects survive.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
