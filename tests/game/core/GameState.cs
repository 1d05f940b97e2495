namespace SnackShop.Game.Tests.Core;

/// <summary>Tests that touch the process-wide game singletons run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameState
{
    public const string Name = "Game state";
}