namespace Quessa.Game;

/// <summary>The looks of the item kinds: one entry per kind that can be spawned.</summary>
public sealed class ItemDatabaseEntity
{
    public List<Item> items = new();
}
