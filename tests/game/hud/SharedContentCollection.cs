namespace Brightmoor.Game.Tests;

/// <summary>Tests that register their own shared content asset, which is one for the process, take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedContentCollection
{
    public const string Name = "Shared content asset";
}
