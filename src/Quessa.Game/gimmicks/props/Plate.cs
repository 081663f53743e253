using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The cloche on the poolside table: each tap lifts it off the plate or puts it back.</summary>
public sealed class Plate : Component
{
    public AnimationStateMachine? animator;
    public bool isOpen;

    public void OnClickObj()
    {
        if (isOpen) Close();
        else Open();
    }

    public void Open()
    {
        isOpen = true;
        animator?.JumpTo("PlateOpenAnim");
    }

    public void Close()
    {
        isOpen = false;
        animator?.JumpTo("PlateCloseAnim");
    }
}
