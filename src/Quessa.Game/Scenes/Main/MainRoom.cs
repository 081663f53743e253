using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Scenes.Common;
using Quessa.Game.Scenes.Main.Rooms;
using Quessa.Game.Scenes.Main.Rooms.Kit;

namespace Quessa.Game.Scenes.Main;

/// <summary>The areas of the cottage, the main camera with its ring of viewpoints, and the turn and back buttons.</summary>
public static class MainRoom
{
    /// <summary>
    /// The turn and back buttons share one row above the item box (they never show together),
    /// below the walls' furniture and doors so they cover nothing a player taps.
    /// </summary>
    public const float ButtonSize = 110f, TurnY = 980f, BackY = 980f;

    public static void Build(MainContext ctx)
    {
        var s = ctx.Scene;
        ctx.Rooms = s.Root("Rooms");
        var cam = s.Root("MainCamera");
        ctx.MainCamera = cam.Add(new Camera { IsMain = true, FovY = 60, Far = Areas.Reach, Background = Area.IndoorSky });

        BuildAreas(ctx);

        var hud = s.Root("RoomHud");
        hud.Add(new Canvas { SortOrder = MainContext.HudOrder });
        var left = Arrow(hud, "LeftButton", 16, TurnY, "<");
        var right = Arrow(hud, "RightButton", World.CanvasWidth - 16 - ButtonSize, TurnY, ">");
        var back = Arrow(hud, "BackButton", (World.CanvasWidth - ButtonSize * 1.6f) / 2, BackY, "Back", ButtonSize * 1.6f);

        var cm = s.Root("CameraManager").Sound().Add(new CameraManager
        {
            cameraPositions = ctx.Viewpoints.ToArray(),
            backButton = back,
            leftButton = left,
            rightButton = right,
            pushButton = Clicks.Camera,
        });
        ctx.CameraManager = cm;
        left.Button(cm.TurnLeft);
        right.Button(cm.TurnRight);
        back.Button(cm.OnBack);
    }

    /// <summary>Every area the layout asks for, then the links between them; a move of a piece none of them has is a mistake.</summary>
    private static void BuildAreas(MainContext ctx)
    {
        var layout = ctx.Layout;
        layout.Restart();
        foreach (var plan in layout.Areas ?? Areas.All) plan.Build(new Area(ctx, plan));
        ctx.Links.Resolve();
        var built = layout.Pieces.Select(p => $"{p.Area}/{p.Name}").ToHashSet();
        var unknown = layout.Moved.Keys.Where(k => !built.Contains(k)).ToList();
        if (unknown.Count > 0) throw new InvalidOperationException($"no piece to move at {string.Join(", ", unknown)} (pieces: {string.Join(", ", built)})");
    }

    private static GameObject Arrow(GameObject hud, string name, float x, float y, string label, float w = ButtonSize)
    {
        var b = hud.Child(name).Image(x, y, w, ButtonSize, Palette.Dim, corners: 20);
        b.Child("Label").Text(0, 0, w, ButtonSize, label, label.Length == 1 ? 64 : 40, Palette.ButtonText);
        return b;
    }
}
