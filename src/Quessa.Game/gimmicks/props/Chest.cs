using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>A chest lid that plays its animation when the chest's lock calls it.</summary>
public sealed class Chest : Component
{
    public AnimationPlayer? anim;

    public override void OnCreate() => anim = GetComponent<AnimationPlayer>();

    public void Open() => anim?.Play();

    public void HitTimpani() => anim?.Play();
}
