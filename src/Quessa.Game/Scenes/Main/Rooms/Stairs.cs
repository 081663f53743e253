using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Scenes.Main.Rooms.Kit;
using static Quessa.Game.Scenes.Main.Rooms.Outside.OutsideKit;
using static Quessa.Game.Scenes.Main.Rooms.OutsidePictures;

namespace Quessa.Game.Scenes.Main.Rooms;

/// <summary>The staircase behind the cracked wall, boarded up at its foot.</summary>
public static class Stairs
{
    private static readonly Rgba Plaster = Rgba.Hex(0xEDE3CF), Step = Rgba.Hex(0xB08A5A);

    public static void Build(Area room)
    {
        var ctx = room.Context;
        var area = room.Root;
        // Aimed a little below the landing, so the lowest board clears the back button.
        var view = area.ZoomCamera("ZC_Stairs", new(0, 1.6f, 2.5f), new(0, 0.8f, -2.0f));
        area.PointLight("StairLight", new(0, 2.9f, 1.2f), 6, 1.3f, Rgba.Hex(0xFFF1D6));
        area.PointLight("LandingLight", new(0, 2.9f, -1.6f), 3.5f, 0.8f);

        var steps = area.Child("Steps");
        for (var k = 0; k < 8; k++)
        {
            var h = 0.2f * (k + 1);
            steps.BoxAt($"Step{k}", new(1.0f, h, 0.3f), new(0, h / 2, -0.15f - 0.3f * k), Step);
            steps.BoxAt($"Nosing{k}", new(1.0f, 0.02f, 0.04f), new(0, h - 0.01f, -0.02f - 0.3f * k), Rgba.Hex(0x8B6B4A));
        }
        area.BoxAt("WallLeft", new(0.1f, 3.2f, 3.2f), new(-0.55f, 1.6f, -1.2f), Plaster);
        area.BoxAt("WallRight", new(0.1f, 3.2f, 3.2f), new(0.55f, 1.6f, -1.2f), Plaster);
        area.BoxAt("BackWall", new(1.0f, 3.2f, 0.1f), new(0, 1.6f, -2.55f), Plaster);
        area.BoxAt("Ceiling", new(1.2f, 0.1f, 3.2f), new(0, 3.25f, -1.2f), Plaster);
        area.QuadAt("Landing", 1.0f, 1.2f, new(0, 2.2f, -2.45f), 0, Rgba.Hex(0x2B2B2B));
        // The living-room wall the player broke through frames the stairwell.
        area.BoxAt("HoleLeft", new(1.0f, 3.2f, 0.1f), new(-1.1f, 1.6f, 0.45f), Plaster);
        area.BoxAt("HoleRight", new(1.0f, 3.2f, 0.1f), new(1.1f, 1.6f, 0.45f), Plaster);
        area.BoxAt("HoleTop", new(1.2f, 1.1f, 0.1f), new(0, 2.65f, 0.45f), Plaster);
        var rail = area.Rod("Handrail", 0.04f, 2.52f, new(0.44f, 1.9f, -1.35f), Rgba.Hex(0x6B4A2A));
        rail.Turned(-(90 - MathF.Atan2(1.6f, 2.4f) * 180 / MathF.PI), 0, 0);

        var boards = area.Child("Stairs_Boards");
        float[] ys = { 0.45f, 0.85f, 1.25f }, rolls = { 8, -8, 5 };
        for (var i = 0; i < 3; i++)
        {
            boards.BoxAt($"Board{i + 1}", new(1.2f, 0.14f, 0.03f), new(0, ys[i], 0.05f), Rgba.White, Board).Turned(0, 0, rolls[i]);
        }

        area.PuzzleSpot(view, "Boards_Spot", new(1.1f, 1.1f, 0.04f), new(0, 0.85f, 0.05f));
        // The way up lies a centimetre nearer than the boards' spot, so it takes the tap while both are on.
        ctx.Links.Doorway(view.Target(area, "Upstairs_Zoom", new(1.0f, 2.0f, 0.05f), new(0, 1.2f, 0.06f)));
        ctx.Links.Into("Stairs_Zoom", view);
    }
}
