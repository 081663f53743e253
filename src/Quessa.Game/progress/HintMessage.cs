using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Marks a hint object with the checkpoint it belongs to.</summary>
public sealed class HintMessage : Component
{
    public Hint.HintFlag type;
}
