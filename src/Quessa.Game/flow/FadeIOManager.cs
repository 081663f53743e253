using Quessa.Engine.Objects;
using Quessa.Engine.Ui;

namespace Quessa.Game;

/// <summary>The one screen fader of the game: it survives scene loads and wraps every scene change.</summary>
public sealed class FadeIOManager : Component
{
    public static FadeIOManager? instance;

    /// <summary>Covers the whole screen: 0 is clear, 1 is fully dark.</summary>
    public CanvasGroup? canvasGroup;

    public override void OnCreate()
    {
        if (IsInUse(instance))
        {
            // Every scene may carry a fader; the first one stays in use.
            World.Destroy(GameObject);
            return;
        }
        instance = this;
        World.KeepAcrossLoads(GameObject);
    }

    // A fader left behind by an earlier world in this process (an ended run) is not the one in use.
    private bool IsInUse(FadeIOManager? fader) =>
        fader != null && GameObject.Alive(fader.GameObject) && fader.GameObject.World == World;

    public void FadeIn() => TweenAlpha(0f, 0f, null);

    public void FadeOut() => TweenAlpha(1f, 1f, null);

    /// <summary>Darkens over a second, runs the action at full darkness, then clears at once.</summary>
    public void FadeOutToIn(Action action)
    {
        TweenAlpha(1f, 1f, () =>
        {
            action();
            TweenAlpha(0f, 0f, null);
        });
    }

    private void TweenAlpha(float target, float seconds, Action? onComplete)
    {
        var group = canvasGroup!;
        World.Tweens.To(GameObject, () => group.Alpha, a => group.Alpha = a, target, seconds, onComplete);
    }
}
