using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The front door's lock: five bar cells, set like the towels in the washroom cubbies.</summary>
public sealed class DoorPutQuessaPanel : Component
{
    public enum Mark { Nothing, One, Two, Three, Four, Max }

    public ShapeRenderer[] buttons = Array.Empty<ShapeRenderer>();
    public Picture[] markSources = Array.Empty<Picture>();
    public GameObject? item;
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public AudioSource? audioSource;
    public Hint? hint;
    public Mark[] currentMarks = new Mark[5];
    public Mark[] clearMarks = { Mark.Four, Mark.One, Mark.Two, Mark.Four, Mark.Three };
    public EventList ClearedAction = new();

    /// <summary>Rebuilds a solved state from the save; the cells keep the scene's pictures and start at mark 0.</summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.DoorOutQuessaGimmick)) return;
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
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
        hint!.Checkpoint((int)Hint.HintFlag.HintDoorSofa);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.DoorOutQuessaGimmick, true);
    }

    private Picture GetSource(Mark mark) => markSources[(int)mark];
}
