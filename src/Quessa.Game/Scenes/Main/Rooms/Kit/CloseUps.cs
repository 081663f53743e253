using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>The one way a view's camera is made; pieces call it with their frame already applied.</summary>
internal static class CloseUps
{
    /// <summary>
    /// A camera under the area's "Cameras", at an eye looking at a point (area coordinates, the
    /// shield's too), hidden until pushed (also so nothing shows a view whose entry is not built
    /// yet), clearing to the area's sky.
    /// </summary>
    public static Camera Make(Area area, string name, Vector3 eye, Vector3 look, Shield shield, float fov = 60f)
    {
        var areaRoot = area.Root;
        var o = area.Cameras.Child(name).At(eye);
        // The area is unturned, so a world point is the area one plus the origin.
        o.LookAt(areaRoot.Transform.Position + look);
        var cam = o.Add(new Camera { Depth = 1, FovY = fov, Far = Areas.Reach, Background = area.Sky });
        o.SetActive(false);
        if (shield.Any)
        {
            var ahead = Vector3.Normalize(look - eye);
            var at = shield.InFront ? eye + ahead * 0.2f : shield.At!.Value;
            var pane = o.Child("Shield");
            pane.Transform.Position = areaRoot.Transform.Position + at;
            pane.Transform.Rotation = TurnZOnto(Vector3.Normalize(shield.Facing ?? -ahead));
            pane.Add(new BoxCollider { Size = new Vector3(8, 8, 0.01f) });
        }
        return cam;
    }

    private static Quaternion TurnZOnto(Vector3 n)
    {
        var dot = Vector3.Dot(Vector3.UnitZ, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, n)), MathF.Acos(dot));
    }
}
