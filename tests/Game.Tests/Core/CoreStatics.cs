namespace Game.Tests.Core;

/// <summary>Tests that touch the class-wide state of the logger, the event bus or analytics run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreStatics
{
    public const string Name = "Core statics";
}
