/*
 * Turns the main camera round a ring of wall positions and keeps a stack of close-up cameras above
 * it. Slot 0 of cameras is the main camera and zoomcount is the index of the top, so zero means
 * the wall view. SetZoomCamera pushes and OnBack pops; each switches off the camera it leaves and
 * tells ZoomPanel which one now shows. OnStart has to run first, because it fills slot 0.
 */
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The ring of wall viewpoints the main camera turns through, and the stack of zoom cameras.</summary>
public sealed class CameraManager : Component
{
    /// <summary>
    /// The main camera plus at most eight nested zooms.
    /// </summary>
    private const int StackSize = 9;

    public static CameraManager? instance;

    public GameObject? backButton;
    public GameObject? leftButton;
    public GameObject? rightButton;
    public Transform[] cameraPositions = Array.Empty<Transform>();
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public int currentIndex;
    public int zoomcount;
    public Camera?[] cameras = new Camera?[StackSize];

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        cameras[zoomcount] = Camera.Main(World);
        currentIndex = 0;
        SetCameraPosition(0);
        backButton?.SetActive(false);
    }

    public void SetCameraPosition(int index)
    {
        var main = cameras[0];
        // A bad index, or an empty ring, leaves the camera where it is.
        if (main == null || index < 0 || index >= cameraPositions.Length) return;
        main.Transform.Position = cameraPositions[index].Position;
        main.Transform.Rotation = cameraPositions[index].Rotation;
    }

    public void TurnRight()
    {
        audioSource?.PlayOneShot(pushButton);
        currentIndex++;
        // With four positions, a right turn from 3 reaches 4 and wraps to 0.
        if (currentIndex >= cameraPositions.Length) currentIndex = 0;
        SetCameraPosition(currentIndex);
    }

    public void TurnLeft()
    {
        audioSource?.PlayOneShot(pushButton);
        currentIndex--;
        // With four positions, a left turn from 0 wraps to 3. An empty ring gives -1, which
        // SetCameraPosition ignores.
        if (currentIndex < 0) currentIndex = cameraPositions.Length - 1;
        SetCameraPosition(currentIndex);
    }

    public void SetZoomCamera(Camera zoomCamera)
    {
        // The scene nests no deeper than the stack; a push past it is refused rather than overrun.
        if (zoomcount >= StackSize - 1)
        {
            World.Log.Error($"zoom stack is full: '{zoomCamera.GameObject.Path}' not pushed");
            return;
        }
        cameras[zoomcount]?.GameObject.SetActive(false);
        zoomcount++;
        cameras[zoomcount] = zoomCamera;
        backButton?.SetActive(true);
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        zoomCamera.GameObject.SetActive(true);
        ZoomPanel.instance?.SetRenderCamera(zoomCamera);
    }

    public void OnBack()
    {
        audioSource?.PlayOneShot(pushButton);
        // Slot 0 is never popped. At the wall view only the sound plays, and the buttons below are
        // set again from the unchanged count.
        if (zoomcount > 0)
        {
            cameras[zoomcount]?.GameObject.SetActive(false);
            zoomcount--;
            var top = cameras[zoomcount];
            top?.GameObject.SetActive(true);
            if (top != null) ZoomPanel.instance?.SetRenderCamera(top);
        }
        var zoomed = zoomcount != 0;
        backButton?.SetActive(zoomed);
        leftButton?.SetActive(!zoomed);
        rightButton?.SetActive(!zoomed);
    }
}
