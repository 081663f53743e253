using Quessa.Engine.Objects;

namespace Quessa.Game.Scenes.Main;

/// <summary>
/// What the builders of the Main scene hand each other while the scene is made: each part
/// fills in what it creates, and later parts wire their references from it.
/// </summary>
public sealed class MainContext
{
    public MainContext(SceneBuilder scene) => Scene = scene;

    public SceneBuilder Scene { get; }

    /// <summary>Canvas sort orders, bottom to top.</summary>
    public const int HudOrder = 10, ItemBoxOrder = 20, ZoomPanelOrder = 30, MenuOrder = 40, HowToOrder = 50, MessageOrder = 60, FaderOrder = 100;

    /// <summary>Set by the progress part.</summary>
    public Component? SaveManager { get; set; }
    public Component? Hint { get; set; }
}
