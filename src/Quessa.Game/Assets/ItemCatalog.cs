using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Assets;

/// <summary>The item database asset: every kind with its inventory sprite and its zoom model.</summary>
public static class ItemCatalog
{
    private static readonly Dictionary<Item.Type, Template> Templates = new();
    private static readonly object Gate = new();

    /// <summary>A new asset; its entries share the looks, which never change.</summary>
    public static ItemDatabaseEntity Create()
    {
        var entity = new ItemDatabaseEntity();
        for (var kind = (Item.Type)0; kind < Item.Type.Max; kind++)
        {
            entity.items.Add(new Item { type = kind, sprite = ItemLooks.Of(kind).Sprite, zoomPrefab = ZoomModel(kind) });
        }
        return entity;
    }

    /// <summary>The zoom model of a kind: the look, tappable, trying the recipes when tapped.</summary>
    public static Template ZoomModel(Item.Type kind)
    {
        lock (Gate)
        {
            if (Templates.TryGetValue(kind, out var t)) return t;
            var look = ItemLooks.Of(kind);
            t = new Template(look.Name, () =>
            {
                var root = look.BuildModel();
                var zoom = root.Add(new ZoomObj());
                root.Add(new BoxCollider { Size = Vector3.Max(look.Extent, new Vector3(0.02f)) });
                root.OnTap(zoom.OnClickObj);
                return root;
            });
            Templates[kind] = t;
            return t;
        }
    }
}
