using System.Runtime.InteropServices;

namespace Kavo.Engine;

/// <summary>All that a frame shows. It is refilled for the next frame.</summary>
public sealed class Picture
{
    private static readonly Atmosphere FairWeather = new();

    private readonly List<DrawList> lists = [];
    private int listCount;

    /// <summary>One for each camera, in the order in which they draw.</summary>
    public ReadOnlySpan<DrawList> Lists => CollectionsMarshal.AsSpan(lists)[..listCount];

    public OverlayBatch Overlay { get; } = new();

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; private set; }

    public Atmosphere Atmosphere { get; private set; } = FairWeather;
    public Vector3 ToSun { get; private set; }
    public Vector3 SunRadiance { get; private set; }

    internal void Fill(Buffer<View> seen)
    {
        Size = MainLoop.Host.ScreenSize;
        Atmosphere = Atmosphere.Current ?? FairWeather;
        (ToSun, SunRadiance) = SunLight.Current is { } sun ? (-sun.Transform.Forward, sun.Radiance) : (Vector3.Down, Vector3.Zero);
        Overlay.Clear();

        listCount = 0;
        foreach (Camera camera in CamerasInOrder())
        {
            if (listCount == lists.Count)
                lists.Add(new DrawList());
            lists[listCount++].Fill(camera, seen);
        }
    }

    /// <summary>Cameras of one order stay as they began to run. Those hidden by a later one that clears are left out.</summary>
    private static Span<Camera> CamerasInOrder()
    {
        Span<Camera> cameras = CollectionsMarshal.AsSpan(Camera.Running);
        for (int i = 1; i < cameras.Length; i++)
        {
            for (int j = i; j > 0 && cameras[j].Order < cameras[j - 1].Order; j--)
                (cameras[j], cameras[j - 1]) = (cameras[j - 1], cameras[j]);
        }

        int first = Camera.Running.FindLastIndex(static camera => camera.ClearMode != ClearMode.Keep);
        return cameras[Math.Max(first, 0)..];
    }
}
