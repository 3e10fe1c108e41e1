namespace Kavo.Engine;

/// <summary>A bundle or level file is missing, unreadable or damaged. The message is one line that names the file.</summary>
public sealed class BundleException(string message, Exception? cause = null) : Exception(message, cause);
