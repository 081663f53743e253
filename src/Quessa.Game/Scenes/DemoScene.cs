/*
 * Builds a one-room test scene: the room and its lights, two cameras, a small canvas, then the
 * director object that ties them together. Tapping the chest calls ZoomIn on the director's
 * DemoZoom and the back button calls its Back; that component is handed both cameras, the button
 * and the click clip, so all of them are built before it. The ping button bypasses it and uses
 * only the director's audio source and log.
 */
using System.Numerics;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Ui;
using Quessa.Game.Demo;
using Quessa.Game.Scenes.Common;

namespace Quessa.Game.Scenes;

/// <summary>A small room that exercises every layer: lit shapes, a picture, a tap that zooms, a button, a sound.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(SceneBuilder s)
    {
        var click = Clicks.Button;
        var room = s.Root("Room");
        room.Child("Floor").Shape(Shape.Plane, new Vector3(6, 0, 6), Rgba.Hex(0x8a6a4a));
        room.Child("BackWall").At(0, 1.5f, -3).Shape(Shape.Quad, new Vector3(6, 3, 0), Rgba.Hex(0xd8cbb0));
        // The side walls are turned 90 and -90 degrees so that both quads face into the room, as
        // the unturned back wall does.
        room.Child("LeftWall").At(-3, 1.5f, 0).Turned(0, 90, 0).Shape(Shape.Quad, new Vector3(6, 3, 0), Rgba.Hex(0xc9b99a));
        room.Child("RightWall").At(3, 1.5f, 0).Turned(0, -90, 0).Shape(Shape.Quad, new Vector3(6, 3, 0), Rgba.Hex(0xc9b99a));
        var clue = new Picture("demo-clue", 256, 256, Rgba.Hex(0xfaf6ea))
            .Frame(8, 8, 240, 240, 8, Rgba.Hex(0x553311))
            .Circle(80, 90, 36, Rgba.Hex(0xcc3333))
            .Triangle(176, 54, 140, 126, 212, 126, Rgba.Hex(0x3366cc))
            .Label(128, 190, 56, "1 0 2", Rgba.Hex(0x222222));
        // Hung 0.05 in front of the wall at z = -3, so the two surfaces don't coincide.
        room.Child("Painting").At(0, 1.8f, -2.95f).Shape(Shape.Quad, new Vector3(1.2f, 1.2f, 0), Rgba.White, clue);
        room.Child("Table").At(0, 0.4f, -1.5f).Box(1.6f, 0.8f, 0.8f, Rgba.Hex(0x6b4226));
        // Stands on the table: the top is at 0.4 + 0.4 = 0.8, and the chest's centre is half its
        // height above that, at 0.95. The collider gives the tap bound below something to hit.
        var chest = room.Child("Chest").At(0, 0.95f, -1.5f).Box(0.5f, 0.3f, 0.35f, Rgba.Hex(0xb8862b)).Collider();
        room.Child("Lamp").At(0, 2.6f, 0).Add(new Light { Kind = LightKind.Point, Intensity = 1.2f, Range = 9f });
        room.Child("Sun").Turned(-50, 30, 0).Add(new Light { Kind = LightKind.Directional, Intensity = 0.5f });

        var roomCam = s.Root("MainCamera").At(0, 1.6f, 2.4f);
        roomCam.LookAt(new Vector3(0, 1.2f, -1.5f));
        var roomCamera = roomCam.Add(new Camera { IsMain = true, FovY = 60 });
        var closeCam = s.Root("ChestCamera").At(0, 1.5f, -0.5f);
        closeCam.LookAt(new Vector3(0, 0.95f, -1.5f));
        var closeCamera = closeCam.Add(new Camera { Depth = 1, FovY = 50 });

        var ui = s.Root("Canvas");
        ui.Add(new Canvas { SortOrder = 0 });
        ui.Child("Title").Text(0, 40, 720, 80, "Quessa demo", 56, Rgba.White);
        // Starts hidden, as there is nothing to step back from until the chest has been tapped.
        var back = ui.Child("BackButton").Image(260, 1100, 200, 90, Rgba.Hex(0x334455)).Hidden();
        back.Child("Label").Text(0, 0, 200, 90, "Back", 40, Rgba.White);
        var ping = ui.Child("PingButton").Image(40, 1100, 160, 90, Rgba.Hex(0x446633));
        ping.Child("Label").Text(0, 0, 160, 90, "Ping", 40, Rgba.White);

        var director = s.Root("Director").Sound();
        var zoom = director.Add(new DemoZoom { roomCamera = roomCamera, closeCamera = closeCamera, backButton = back, click = click });
        chest.OnTap(zoom.ZoomIn);
        back.Button(zoom.Back);
        s.Root("ScreenShot").Add(new ScreenShotCapturer());
        // Made once outside the handler, so repeated pings replay one clip instead of adding a new
        // one to those the sound backend keeps.
        var chime = Synth.Chime();
        ping.Button(() =>
        {
            // The source comes from the Sound() call on the director above; without that call this
            // lookup would find none.
            director.GetComponent<AudioSource>()!.PlayOneShot(chime);
            director.World!.Log.Info("demo: ping");
        });
    }
}
