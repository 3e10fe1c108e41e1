namespace FrameWork.PathFinding;

/// <summary>A worker that searches with a handler of its own. The first one also reads and writes the world's graph.</summary>
internal sealed class PathProcessor() : NiloCbTaskExecutor("PathProcessor", startNow: true, autoShutDown: false)
{
    private readonly PathHandler pathHandler = new();

    public void CalculatePath(Path path)
    {
        path.IsOnWorker = true;
        AddTask(new PathTask(path, pathHandler));
    }

    private sealed class PathTask(Path path, PathHandler pHandler) : NiloCbTask
    {
        public override void Execute()
        {
            lock (AstarPath.GraphLock)
                path.Search(pHandler);
            base.Execute();
        }

        /// <summary>Only a missed check is made up for: a sound result that starts under a low ceiling would fail one.</summary>
        public override void UpdateExec()
        {
            path.IsOnWorker = false;
            if (path.MissedCheck)
                path.CheckValidated();
            path.ReturnPath();
        }
    }
}
