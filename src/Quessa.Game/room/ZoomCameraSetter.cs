using Quessa.Engine.Events;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>On a tappable object that zooms: hands its close-up camera to the camera manager.</summary>
public sealed class ZoomCameraSetter : Component
{
    public Camera? zoomCamera;
    public EventList ClearedAction = new();

    public override void OnStart() => zoomCamera?.GameObject.SetActive(false);

    public void OnClickObj()
    {
        if (zoomCamera != null) CameraManager.instance!.SetZoomCamera(zoomCamera);
    }

    public void OnClickObjPlayAnim()
    {
        OnClickObj();
        ClearedAction.Fire();
    }
}
