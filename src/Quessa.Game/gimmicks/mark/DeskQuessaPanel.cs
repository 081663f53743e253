using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The desk drawer's lock: five shape cells, set like the sofa cushions.</summary>
public sealed class DeskQuessaPanel : Component
{
    public enum Mark { Nothing, Circle, Square, Circle2, CircleSquare, Square2, Max }

    public ShapeRenderer[] buttons = Array.Empty<ShapeRenderer>();
    public Picture[] markSources = Array.Empty<Picture>();
    public GameObject? item;
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public AudioSource? audioSource;
    public Mark[] currentMarks = new Mark[5];
    public Mark[] clearMarks = { Mark.Square2, Mark.Circle, Mark.Square, Mark.CircleSquare, Mark.Circle2 };
    public EventList ClearedAction = new();

    /// <summary>Rebuilds a solved state from the save; the cells keep the scene's pictures and start at mark 0.</summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        // The solve itself is not saved: the lock stays shut for good only once its reward has been taken.
        if (!SaveManager.instance!.GetItemFlag(Item.Type.BitQuessa)) return;
        Colliders.Switch(GameObject, false);
        ClearedAction.Fire();
    }

    /// <summary>Nothing refuses a press once solved: a cell still in reach turns, and matching again solves again.</summary>
    public void OnClickButton(int position)
    {
        ChangeMark(position);
        ShowMarkImage(position);
        audioSource?.PlayOneShot(pushButton);
        if (!IsClear()) return;
        Cleared();
        audioSource?.PlayOneShot(openBox);
    }

    private void ChangeMark(int position)
    {
        currentMarks[position]++;
        if (currentMarks[position] >= Mark.Max) currentMarks[position] = 0;
    }

    private void ShowMarkImage(int position) => buttons[position].Picture = GetSource(currentMarks[position]);

    private bool IsClear()
    {
        for (var i = 0; i < currentMarks.Length; i++)
        {
            if (currentMarks[i] != clearMarks[i]) return false;
        }
        return true;
    }

    private void Cleared()
    {
        Colliders.Switch(item, true);
        World.Log.Info("クリアしたよ");
        ClearedAction.Fire();
        CameraManager.instance!.OnBack();
        Colliders.Switch(GameObject, false);
    }

    private Picture GetSource(Mark mark) => markSources[(int)mark];
}
