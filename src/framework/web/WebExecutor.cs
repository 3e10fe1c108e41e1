using System.Globalization;

namespace FrameWork;

/// <summary>One web worker thread, "Web_{id}". It starts with its first task and stops when it has nothing left to complete.</summary>
public sealed class WebExecutor(int id)
    : NiloCbTaskExecutor(string.Format(CultureInfo.InvariantCulture, "Web_{0}", id), startNow: false, autoShutDown: true)
{
    public int Id => id;
}
