namespace FrameWork.PathFinding;

/// <summary>Hands out path records, each with an id that no other record in use has. For the main thread.</summary>
public static class PathPool
{
    private static readonly Stack<Path> pool = [];
    private static readonly Dictionary<int, Path> usingPath = [];
    private static ushort pathIdNext = 1;

    static PathPool() => MainLoop.Stopped += usingPath.Clear;

    public static T GetPath<T>() where T : Path, new()
    {
        if (usingPath.Count == ushort.MaxValue)
            throw new InvalidOperationException("Every path id is in use.");

        while (pathIdNext == 0 || usingPath.ContainsKey(pathIdNext))
            pathIdNext++;
        T path = pool.TryPop(out Path? free) ? (T)free : new T();
        path.Reset(pathIdNext++);
        usingPath.Add(path.pathID, path);
        return path;
    }

    /// <summary>After a change that may block the way: marks the results that can't be walked any more as errors.</summary>
    public static void CheckAllUsingPath()
    {
        foreach (Path path in usingPath.Values)
        {
            if (path.IsOnWorker)
                path.MissedCheck = true;
            else
                path.CheckValidated();
        }
    }

    internal static void Pool(Path path)
    {
        usingPath.Remove(path.pathID);
        pool.Push(path);
    }
}
