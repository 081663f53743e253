/*
 * Looks up item kinds in the entity's list, where Find returns the first match or null. Spawn and
 * CreateZoomItem both build on it and pass the null on, so callers must check the result.
 */
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Hands out fresh item records and zoom models by kind; the first entry of a kind wins.</summary>
public sealed class ItemDatabase : Component
{
    public static ItemDatabase? instance;

    public ItemDatabaseEntity? ItemDatabaseEntity;

    public override void OnCreate() => instance = this;

    public Item? Spawn(Item.Type type)
    {
        var entry = Find(type);
        // Returns a copy, so callers never hold the table's own entry; the copy lacks zoomPrefab,
        // which is why CreateZoomItem searches by kind.
        return entry == null ? null : new Item(entry);
    }

    public GameObject? CreateZoomItem(Item.Type itemType)
    {
        var template = Find(itemType)?.zoomPrefab;
        return template == null ? null : World.Instantiate(template);
    }

    private Item? Find(Item.Type type)
    {
        if (ItemDatabaseEntity == null) return null;
        foreach (var entry in ItemDatabaseEntity.items)
        {
            if (entry.type == type) return entry;
        }
        return null;
    }
}
