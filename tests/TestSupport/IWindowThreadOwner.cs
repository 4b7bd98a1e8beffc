namespace TestSupport;

/// <summary>A fixture whose window outlives one test, and so keeps the thread it was opened on.</summary>
public interface IWindowThreadOwner
{
    WindowThread WindowThread { get; }
}
