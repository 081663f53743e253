using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;

namespace Quessa.Game;

/// <summary>The washstand's lock under the mirror cabinet: five tap-lever cells, set from the fridge memo. It has no reward of its own.</summary>
public sealed class WashROomQuessaPanel : Component
{
    public enum Mark { White, Left, Center, Right, Max }

    public ShapeRenderer[] buttons = Array.Empty<ShapeRenderer>();
    public Picture[] markSources = Array.Empty<Picture>();
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public AudioSource? audioSource;
    public Hint? hint;
    public Mark[] currentMarks = new Mark[5];
    public Mark[] clearMarks = { Mark.Right, Mark.Center, Mark.Left, Mark.Left, Mark.Right };
    public EventList ClearedAction = new();

    /// <summary>Rebuilds a solved state from the save; the cells keep the scene's pictures and start at mark 0.</summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.WashRoomQuessaGimmick)) return;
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
        World.Log.Info("クリアしたよ");
        ClearedAction.Fire();
        CameraManager.instance!.OnBack();
        Colliders.Switch(GameObject, false);
        hint!.Checkpoint((int)Hint.HintFlag.HintWashroom);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.WashRoomQuessaGimmick, true);
    }

    private Picture GetSource(Mark mark) => markSources[(int)mark];
}
