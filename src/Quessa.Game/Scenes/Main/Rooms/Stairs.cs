using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>
/// The staircase behind the cracked wall, boarded up at its foot. Each piece is placed by the one
/// line that opens its builder; everything else of it is in its own frame (+z towards the viewer).
/// </summary>
public static class Stairs
{
    private static readonly Rgba Plaster = Rgba.Hex(0xEDE3CF), Step = Rgba.Hex(0xB08A5A);

    public static void Build(Area area)
    {
        var view = Shell(area);
        var upstairs = Staircase(area, view);
        Boards(area, view, upstairs);
    }

    /// <summary>The stairwell's walls, the landing, the hole in the living-room wall, and the view the hole leads into.</summary>
    private static Camera Shell(Area area)
    {
        var shell = area.Piece("Shell");
        // Aimed a little below the landing, so the lowest board clears the back button.
        var view = shell.CloseUp("ZC_Stairs", eye: new(0, 1.6f, 2.5f), look: new(0, 0.8f, -2.0f));
        area.Links.Into("Stairs_Zoom", view);
        shell.PointLight("StairLight", new(0, 2.9f, 1.2f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        shell.PointLight("LandingLight", new(0, 2.9f, -1.6f), 3.5f, 0.8f);

        shell.Box("WallLeft", new(0.1f, 3.2f, 3.2f), new(-0.55f, 1.6f, -1.2f), Plaster);
        shell.Box("WallRight", new(0.1f, 3.2f, 3.2f), new(0.55f, 1.6f, -1.2f), Plaster);
        shell.Box("BackWall", new(1.0f, 3.2f, 0.1f), new(0, 1.6f, -2.55f), Plaster);
        shell.Box("Ceiling", new(1.2f, 0.1f, 3.2f), new(0, 3.25f, -1.2f), Plaster);
        shell.Quad("Landing", 1.0f, 1.2f, new(0, 2.2f, -2.45f), 0, Rgba.Hex(0x2B2B2B));
        // The living-room wall the player broke through frames the stairwell.
        shell.Box("HoleLeft", new(1.0f, 3.2f, 0.1f), new(-1.1f, 1.6f, 0.45f), Plaster);
        shell.Box("HoleRight", new(1.0f, 3.2f, 0.1f), new(1.1f, 1.6f, 0.45f), Plaster);
        shell.Box("HoleTop", new(1.2f, 1.1f, 0.1f), new(0, 2.65f, 0.45f), Plaster);
        return view;
    }

    /// <summary>Eight steps up to the landing, the handrail, and the way up once the boards are gone.</summary>
    private static GameObject Staircase(Area area, Camera view)
    {
        // Its origin is at the foot of the flight, under the middle of its width; it climbs towards -z.
        var stairs = area.Piece("Staircase");
        var steps = stairs.Group("Steps");
        var onSteps = stairs.On(steps);
        for (var k = 0; k < 8; k++)
        {
            var h = 0.2f * (k + 1);
            onSteps.Box($"Step{k}", new(1.0f, h, 0.3f), new(0, h / 2, -0.15f - 0.3f * k), Step);
            onSteps.Box($"Nosing{k}", new(1.0f, 0.02f, 0.04f), new(0, h - 0.01f, -0.02f - 0.3f * k), Rgba.Hex(0x8B6B4A));
        }
        var pitch = 90 - MathF.Atan2(1.6f, 2.4f) * 180 / MathF.PI;
        stairs.Solid("Handrail", Shape.Cylinder, new(0.04f, 2.52f, 0.04f), new(0.44f, 1.9f, -1.35f), Rgba.Hex(0x6B4A2A), turn: new(-pitch, 0, 0));

        // The way up stands a centimetre nearer than the boards' spot, which switches it on as it switches itself off.
        return area.Links.Doorway(stairs.Target(view, "Upstairs_Zoom", new(1.0f, 2.0f, 0.05f), new(0, 1.2f, 0.06f), steps));
    }

    /// <summary>Three boards nailed across the foot of the stairs; the saw cuts them away.</summary>
    private static void Boards(Area area, Camera view, GameObject upstairs)
    {
        var boards = area.Piece("Boards", new(0, 0, 0.05f));
        var group = boards.Group("Stairs_Boards");
        var nailed = boards.On(group);
        float[] ys = { 0.45f, 0.85f, 1.25f }, rolls = { 8, -8, 5 };
        for (var i = 0; i < 3; i++)
        {
            nailed.Box($"Board{i + 1}", new(1.2f, 0.14f, 0.03f), new(0, ys[i], 0), Rgba.White, Board, turn: new(0, 0, rolls[i]));
        }
        var spot = boards.Spot(view, "Boards_Spot", new(1.1f, 1.1f, 0.04f), new(0, 0.85f, 0), group);
        var nails = spot.Add(new WoodQuessaPanel { onTV = GimmickSounds.OnTV, tape = group, item = upstairs, hint = area.Context.Hint });
        spot.OnTap(nails.OnClick);
    }
}
