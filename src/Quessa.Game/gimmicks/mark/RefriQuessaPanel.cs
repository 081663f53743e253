using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The fridge door's lock: six towel cells, set like the bathroom towel rail.</summary>
public sealed class RefriQuessaPanel : Component
{
    public enum Mark { Nothing, Short, Middle, Long, Max }

    public ShapeRenderer[] buttons = Array.Empty<ShapeRenderer>();
    public Picture[] markSources = Array.Empty<Picture>();
    public GameObject? item;
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public AudioSource? audioSource;
    public Hint? hint;
    public Mark[] currentMarks = new Mark[6];
    public Mark[] clearMarks = { Mark.Short, Mark.Middle, Mark.Long, Mark.Nothing, Mark.Short, Mark.Middle };
    public EventList ClearedAction = new();

    /// <summary>Rebuilds a solved state from the save; the cells keep the scene's pictures and start at mark 0.</summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.RefriQuessaGimmick)) return;
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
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
        hint!.Checkpoint((int)Hint.HintFlag.HintRefriQuessa);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.RefriQuessaGimmick, true);
    }

    private Picture GetSource(Mark mark) => markSources[(int)mark];
}
