namespace Kavo.Engine;

/// <summary>A named thing that a body does. Bones that its clip doesn't move show the layer below, or their rest pose.</summary>
public sealed class MotionState
{
    private const float EmptyStateSeconds = 1;

    [Authored] public string Name { get; set; } = "";
    [Authored] public string Tag { get; set; } = "";

    /// <summary>Null for a state that moves nothing.</summary>
    [Authored] public MotionClip? Clip { get; set; }

    /// <summary>Whether the clip repeats; if not, its last pose is held.</summary>
    [Authored] public bool Loop { get; set; }

    /// <summary>The rate at which the clip is played; above 0.</summary>
    [Authored] public float Speed { get; set; } = 1;

    /// <summary>
    /// The ground speed, at the skeleton's own size, at which the clip's planted feet stand still; 0 for a state that
    /// doesn't travel. Such a state follows <see cref="MotionPlayer.GroundSpeed"/>.
    /// </summary>
    [Authored] public float MetresPerSecond { get; set; }

    /// <summary>The blend with which <see cref="MotionPlayer.Play"/> enters the state, so that the body doesn't snap.</summary>
    [Authored] public float BlendInSeconds { get; set; }

    /// <summary>Whether the layers above fall silent meanwhile, as the arms' hold on a weapon does in death.</summary>
    [Authored] public bool WholeBody { get; set; }

    /// <summary>The ways out. The first that is open is taken.</summary>
    [Authored] public MotionTransition[] Transitions { get; set; } = [];

    /// <summary>The time that one pass takes at the state's speed.</summary>
    public float Seconds => Clip is { Seconds: > 0 } ? Clip.Seconds / Speed : EmptyStateSeconds;
}
