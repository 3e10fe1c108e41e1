namespace FrameWork.FSM;

/// <summary>One state of a <see cref="StateMachine{T,U}"/>. Entering it again reuses this object, so its entry resets what it needs.</summary>
public abstract class FsmState<T, U> where T : notnull
{
    /// <summary>The owner of the machine; set when the machine makes the state.</summary>
    public U self { get; internal set; } = default!;

    /// <summary>Kept for the states themselves, for instance for a timed step that has ended; the machine never reads it.</summary>
    public bool IsOver { get; set; }

    /// <summary>The key that the state stands for.</summary>
    public abstract T state { get; }

    public virtual bool Interruptable => false;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
