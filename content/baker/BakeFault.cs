using System.Diagnostics;
using System.Reflection;

namespace Kavo.Content;

/// <summary>Something wrong with the content, and the description or check that it comes from.</summary>
public sealed record BakeFault(string Source, string Message)
{
    /// <summary>Names the lines of content that led to an exception, innermost first.</summary>
    internal static BakeFault Of(string source, Exception exception)
    {
        while (exception is AggregateException or TargetInvocationException or TypeInitializationException
            && exception.InnerException is { } inner)
        {
            exception = inner;
        }

        string[] lines = [.. new StackTrace(exception, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetMethod()?.Module == typeof(BakeFault).Module && frame.GetFileName() is not null)
            .Select(frame => $"{System.IO.Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}")
            .Distinct()];
        string message = exception.Message.ReplaceLineEndings(" ");
        return new BakeFault(source, $"{message} ({exception.GetType().Name} at {string.Join(" < ", lines)})");
    }
}
