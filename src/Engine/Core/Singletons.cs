namespace Engine;

/// <summary>The single-instance rule: the first live copy is recorded, a later one destroys its own object.</summary>
public static class Singletons
{
    /// <summary>
    /// Records <paramref name="candidate"/> in <paramref name="instance"/> when no live instance is
    /// recorded and returns true; otherwise destroys the candidate's object and returns false.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T candidate, bool keepAcrossScenes = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (EngineObject.IsLive(instance) && !ReferenceEquals(instance, candidate))
        {
            EngineObject.Destroy(candidate.SceneObject);
            return false;
        }

        instance = candidate;
        if (keepAcrossScenes)
        {
            SceneObject.KeepAcrossScenes(candidate.SceneObject);
        }

        return true;
    }
}
