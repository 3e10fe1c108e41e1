/*
 * Answers every read with a BundleException whose message is the path.
 */
namespace Kavo.Engine;

internal static class BundleReader
{
    public static Bundle Read(string path, Bundle[] dependencies, Action<float>? report = null) => throw new BundleException(path);
}
