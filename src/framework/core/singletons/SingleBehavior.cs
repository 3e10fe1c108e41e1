namespace FrameWork;

/// <summary>A manager that a level places on a scene object. The first one of its class to be created is the instance.</summary>
public abstract class SingleBehavior<T> : Component where T : SingleBehavior<T>
{
    private static T? s_instance;

    /// <summary>
    /// Null before the component is created and after it is destroyed. Code that may run outside that time asks
    /// <c>Instance.Exists()</c> first.
    /// </summary>
    public static T Instance => s_instance.Exists() ? s_instance : null!;

    /// <summary>Runs once, on the component that has just become the instance.</summary>
    protected virtual void Init() { }

    protected virtual void OnStart() { }

    /// <summary>Runs at destruction, and before that when the application quits: it must bear being called twice.</summary>
    protected virtual void OnQuit() { }

    protected sealed override void WhenCreated()
    {
        if (s_instance.Exists())
            return;

        s_instance = (T)this;
        Init();
    }

    protected override void WhenStarted()
    {
        if (s_instance.Exists())
            OnStart();
    }

    protected sealed override void WhenQuitting()
    {
        if (s_instance.Exists())
            OnQuit();
    }

    protected override void WhenDestroyed()
    {
        if (s_instance.Exists())
            OnQuit();
        if (s_instance == this)
            s_instance = null;
    }
}
