namespace Game.Tests.Windows;

/// <summary>
/// Tests that open the real window. Opening it crashed the process while other tests ran beside
/// it, so these run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
