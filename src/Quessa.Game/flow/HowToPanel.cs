using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Shows and hides the how-to screen, silently.</summary>
public sealed class HowToPanel : Component
{
    public GameObject? HowToCanvas;

    public void OnClickHowTo() => HowToCanvas!.SetActive(true);

    public void OnDestroyHowToPanel() => HowToCanvas!.SetActive(false);
}
