namespace Sdk.Tests.Dialogs;

/// <summary>Tests that run a host: the engine follows one current host at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Hosts";
}
