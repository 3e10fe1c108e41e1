namespace KavoGame;

/// <summary>The holder model in an actor's right hand, with one mount for each weapon model, named after it.</summary>
public sealed class WeaponHolder : Component
{
}
