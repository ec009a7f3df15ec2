namespace Velmorath.Desktop.Tests;

/// <summary>Tests that install the game's content share its static level context and instance slots, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
