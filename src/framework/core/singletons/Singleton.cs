using System.Threading;

namespace FrameWork;

/// <summary>A manager that is a plain object: made on first use, from any thread, and kept until the application ends.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? s_instance;
    private static object? creationLock;

    // A manager holds objects of the stage, so an engine that is started again must not meet the old one.
    static Singleton() => MainLoop.Stopped += static () => s_instance = null;

    public static T Instance => LazyInitializer.EnsureInitialized(ref s_instance, ref creationLock, static () => new T());
}
