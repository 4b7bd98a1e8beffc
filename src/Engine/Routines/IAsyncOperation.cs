namespace Engine;

/// <summary>Something that finishes later: a routine can yield it and resumes once it is done.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
