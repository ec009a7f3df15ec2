namespace Velmorath.Game.Progress;

/// <summary>One stored value of the inventory: its key, what it reads while nothing is stored, and what a write of it shows.</summary>
internal sealed record InventoryValue(string Key, int Missing, Action<InventoryManager, int> Show);
