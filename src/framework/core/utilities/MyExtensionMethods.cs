using System.Text;

namespace FrameWork;

/// <summary>Shorthands on text builders and transforms.</summary>
public static class MyExtensionMethods
{
    /// <summary>Appends a line that ends the same way on every platform.</summary>
    public static void AppendLineEx(this StringBuilder builder, string str = "") => builder.Append(str).Append("\r\n");

    public static void Identity(this Transform transform) => transform.ResetPose();
}
