using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>An item record: its kind, its inventory sprite and the template of its zoom model.</summary>
public sealed class Item
{
    public enum Type
    {
        BitQuessa, Bottle, Cube, CubeLeft, CubeRight, Driver, DriverBitLunmere, EraserQuessa, FishingNet,
        Hammer, iPadQuessa, Jewely, JewelyLeft, JewelyRight, KeyQuessa, Nipper, OarQuessa, OysterKnife,
        Pickaxe, RecordQuessa, Saw, Scissors, ScissorsLeft, ScissorsRight, SmartPhoneChargerQuessa, Spana,
        TVRemoteVarnet, KitchenKnife, Shell, Max,
    }

    public Type type;
    public Picture? sprite;
    public Template? zoomPrefab;

    public Item() { }

    /// <summary>Copies kind and sprite only: the zoom model is always looked up again by kind.</summary>
    public Item(Item other)
    {
        type = other.type;
        sprite = other.sprite;
    }
}
