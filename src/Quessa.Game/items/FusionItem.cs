using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Puts its kind back into the item box at scene start while it is obtained and not used.</summary>
public sealed class FusionItem : Component
{
    public Item.Type type;

    public override void OnStart()
    {
        var save = SaveManager.instance!;
        if (!save.GetItemFlag(type) || save.GetUseItemFlag(type)) return;
        var item = ItemDatabase.instance!.Spawn(type);
        if (item != null) ItemBox.instance!.SetItem(item);
    }
}
