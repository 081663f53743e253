using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>On a zoom model: a tap tries the fusion recipes on the shown and the selected item.</summary>
public sealed class ZoomObj : Component
{
    /// <summary>The recipes in the order they are tried: two ingredients (either may be the shown one) and the product.</summary>
    public static readonly (Item.Type First, Item.Type Second, Item.Type Product)[] Recipes =
    {
        (Item.Type.BitQuessa, Item.Type.Driver, Item.Type.DriverBitLunmere),
        (Item.Type.ScissorsLeft, Item.Type.ScissorsRight, Item.Type.Scissors),
        (Item.Type.Bottle, Item.Type.Hammer, Item.Type.JewelyLeft),
        (Item.Type.Shell, Item.Type.OysterKnife, Item.Type.JewelyRight),
        (Item.Type.JewelyLeft, Item.Type.JewelyRight, Item.Type.Jewely),
        (Item.Type.CubeLeft, Item.Type.CubeRight, Item.Type.Cube),
    };

    public void OnClickObj()
    {
        World.Log.Info("拡大中のものをクリック:" + GameObject.Name);
        var box = ItemBox.instance!;
        var products = new Item?[Recipes.Length];
        for (var i = 0; i < Recipes.Length; i++) products[i] = box.Fusion(Recipes[i].First, Recipes[i].Second, Recipes[i].Product);
        for (var i = 0; i < Recipes.Length; i++)
        {
            var product = products[i];
            if (product == null) continue;
            box.SetItem(product);
            ZoomPanel.instance!.ShowItem(product);
            var save = SaveManager.instance!;
            save.SetUsedFlag(Recipes[i].First, true);
            save.SetUsedFlag(Recipes[i].Second, true);
            save.SetFlag(product.type, true);
        }
    }
}
