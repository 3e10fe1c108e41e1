using System.Runtime.ExceptionServices;
using System.Threading.Tasks;

namespace Kavo.Engine;

/// <summary>Work spread over the machine's cores.</summary>
public static class AllCores
{
    /// <summary>Runs the work for each index on all cores, and throws the first failure as it was thrown rather than wrapped.</summary>
    public static void For(int count, Action<int> work)
    {
        try
        {
            Parallel.For(0, count, work);
        }
        catch (AggregateException failed)
        {
            ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
        }
    }
}
