using System.Collections;

namespace Kavo.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Its hooks run only while the object is on the stage, and an
/// exception from one is reported without ending the frame.
/// </summary>
public abstract class Component
{
    private bool created;
    private bool started;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, and on an object that is active on the stage.</summary>
    public bool IsRunning { get; private set; }

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>Runs the steps up to their first wait at once. The routine ends when the object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAllOf(this);

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void DestroyNow() => Owner.Remove(this);

    /// <summary>Once, as soon as the object is first active on the stage, even if the component is not enabled.</summary>
    protected virtual void WhenCreated() { }

    /// <summary>Each time that <see cref="IsRunning"/> becomes true.</summary>
    protected virtual void WhenEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void WhenStarted() { }

    protected internal virtual void Update() { }

    /// <summary>After every update, routine and animation of the frame.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Each time that <see cref="IsRunning"/> becomes false.</summary>
    protected virtual void WhenDisabled() { }

    /// <summary>Once, if <see cref="WhenCreated"/> ran. The component doesn't count as destroyed until this returns.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void WhenBackgrounded(bool inBackground) { }

    /// <summary>The application ends; every object is destroyed next.</summary>
    protected internal virtual void WhenQuitting() { }

    /// <summary>The object or one of its ancestors was moved, turned or scaled since the object's pose was last read.</summary>
    internal virtual void WhenMoved() { }

    internal bool IsCreated => created && !IsDestroyed;

    /// <summary>Whether the start is still to come; asking uses it up.</summary>
    internal bool TakeStart() => IsRunning && !started && (started = true);

    internal bool HasStarted => started;

    internal bool IsEnding { get; private set; }

    internal HookList.Slots HookSlots;

    /// <summary>Brings the component in line with its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (!created && Owner.IsActiveOnStage && !IsEnding)
        {
            created = true;
            Call(static c => c.WhenCreated());
        }

        bool run = Enabled && Owner.IsActiveOnStage && !IsEnding;
        if (run == IsRunning)
            return;

        IsRunning = run;
        Stage.Schedule(this);
        Call(run ? static c => c.WhenEnabled() : static c => c.WhenDisabled());
    }

    internal void End()
    {
        if (IsEnding)
            return;

        IsEnding = true;
        Refresh();
        if (created)
            Call(static c => c.WhenDestroyed());
        IsDestroyed = true;
    }

    internal void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
