using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main;

/// <summary>
/// What the builders of the Main scene hand each other while the scene is made: each part
/// fills in what it creates, and later parts wire their references from it.
/// </summary>
public sealed class MainContext
{
    public MainContext(SceneBuilder scene, RoomLayout? layout = null)
    {
        Scene = scene;
        Layout = layout ?? new RoomLayout();
    }

    public SceneBuilder Scene { get; }

    /// <summary>Which areas to build and what the room kit made of them.</summary>
    public RoomLayout Layout { get; }

    /// <summary>Canvas sort orders, bottom to top.</summary>
    public const int HudOrder = 10, ItemBoxOrder = 20, ZoomPanelOrder = 30, MenuOrder = 40, HowToOrder = 50, MessageOrder = 60, FaderOrder = 100;

    // Room part.
    /// <summary>The scene's main camera, the zoom panel's first render camera.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The root every area hangs under.</summary>
    public GameObject? Rooms { get; set; }

    /// <summary>The main camera's ring of wall viewpoints, in turn-right order.</summary>
    public List<Transform> Viewpoints { get; } = new();

    public CameraManager? CameraManager { get; set; }

    /// <summary>The doorways between areas, tied up once every area is built.</summary>
    public Links Links { get; } = new();

    // Progress part.
    public SaveManager? SaveManager { get; set; }
    public Hint? Hint { get; set; }

    /// <summary>The hint message panel (hidden by the menu at scene start) and its close button, bound by the menus.</summary>
    public GameObject? HintMessagePanel { get; set; }
    public GameObject? HintMessageClose { get; set; }

    // Menus part: what the other parts wire to or show and hide.
    /// <summary>The menu; its one press in six goes to the interstitial through <see cref="Menu.adInt"/>.</summary>
    public Menu? Menu { get; set; }
    public GameObject? MenuCanvas { get; set; }
    public GameObject? MenuBGPanel { get; set; }
    public GameObject? MenuPanel { get; set; }
    public GameObject? HintPanel { get; set; }
    public GameObject? HintFailedPanel { get; set; }

    /// <summary>The hint panel's "Get a hint" button, which the rewarded advertisement answers.</summary>
    public GameObject? HintRequestButton { get; set; }

    public GameObject? HowToCanvas { get; set; }
    public MessagePanel? MessagePanel { get; set; }

    /// <summary>The scene's transitions: the escape binds the one to the ending.</summary>
    public SceneTransitionManager? SceneTransitionManager { get; set; }

    // Items part.
    public ItemDatabase? ItemDatabase { get; set; }
    public ItemBox? ItemBox { get; set; }
    public ZoomPanel? ZoomPanel { get; set; }

    /// <summary>The item box's canvas, which the rewarded advertisement hides and shows again.</summary>
    public GameObject? ItemBoxCanvas { get; set; }
}
