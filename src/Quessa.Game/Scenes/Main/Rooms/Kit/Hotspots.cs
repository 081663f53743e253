using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game.Scenes.Main.Rooms.Kit;

/// <summary>What makes a tap target lead somewhere.</summary>
public static class Hotspots
{
    /// <summary>Makes a tap on the object push the camera (the object needs a collider).</summary>
    public static ZoomCameraSetter ZoomsTo(this GameObject hotspot, Camera camera)
    {
        var setter = hotspot.Add(new ZoomCameraSetter { zoomCamera = camera });
        hotspot.OnTap(setter.OnClickObj);
        return setter;
    }
}
