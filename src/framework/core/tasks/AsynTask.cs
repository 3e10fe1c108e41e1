namespace FrameWork;

public delegate void AsynTaskDelegate(AsynTask task);

/// <summary>One piece of work for an executor's thread.</summary>
public abstract class AsynTask
{
    private AsynTaskDelegate? m_callbackHandler;

    public AsynTaskDelegate? CallBackHandler
    {
        set => m_callbackHandler = value;
    }

    /// <summary>Runs on the worker. An override calls this as its last step, which reports the task as finished.</summary>
    public virtual void Execute() => Callback();

    public void Callback() => m_callbackHandler?.Invoke(this);
}
