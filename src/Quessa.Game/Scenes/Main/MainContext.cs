using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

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

    /// <summary>Set by the room part: the scene's main camera, the zoom panel's first render camera.</summary>
    public Camera? MainCamera { get; set; }

    // Progress part.
    public SaveManager? SaveManager { get; set; }
    public Hint? Hint { get; set; }

    /// <summary>The hint message panel (hidden by the menu at scene start) and its close button, bound by the menus.</summary>
    public GameObject? HintMessagePanel { get; set; }
    public GameObject? HintMessageClose { get; set; }

    // Menus part: what the other parts wire to or show and hide.
    public Menu? Menu { get; set; }
    public GameObject? MenuCanvas { get; set; }
    public GameObject? MenuBGPanel { get; set; }
    public GameObject? MenuPanel { get; set; }
    public GameObject? HintPanel { get; set; }
    public GameObject? HintFailedPanel { get; set; }

    /// <summary>The hint panel's "Get a hint" button; until advertising exists it gives a free hint.</summary>
    public GameObject? HintRequestButton { get; set; }

    public GameObject? HowToCanvas { get; set; }
    public MessagePanel? MessagePanel { get; set; }

    /// <summary>The scene's transitions: the escape binds the one to the ending.</summary>
    public SceneTransitionManager? SceneTransitionManager { get; set; }
}
