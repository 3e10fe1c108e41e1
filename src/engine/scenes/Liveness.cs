using System.Diagnostics.CodeAnalysis;

namespace Kavo.Engine;

/// <summary>Tests a reference that may be missing or may have outlived its object.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Transform? target) => target is { Owner.IsDestroyed: false };
}
