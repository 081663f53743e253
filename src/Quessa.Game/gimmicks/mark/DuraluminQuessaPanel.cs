using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The metal case's lock: six arrow cells, set like the treasure map's boxes.</summary>
public sealed class DuraluminQuessaPanel : Component
{
    public enum Mark { Top, Right, Bottom, Left, Max }

    public ShapeRenderer[] buttons = Array.Empty<ShapeRenderer>();
    public Picture[] markSources = Array.Empty<Picture>();
    public GameObject? item;
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public AudioSource? audioSource;
    public Mark[] currentMarks = new Mark[6];
    public Mark[] clearMarks = { Mark.Left, Mark.Bottom, Mark.Top, Mark.Right, Mark.Left, Mark.Bottom };
    public EventList ClearedAction = new();

    /// <summary>Rebuilds a solved state from the save; the cells keep the scene's pictures and start at mark 0.</summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        // The solve itself is not saved: the lock stays shut for good only once its reward has been taken.
        if (!SaveManager.instance!.GetItemFlag(Item.Type.RecordQuessa)) return;
        Colliders.Switch(GameObject, false);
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
