namespace FrameWork;

/// <summary>How far away, in metres, what is on a layer is still drawn.</summary>
public sealed class LayerDistInfo
{
    [Authored] public int layer { get; set; }
    [Authored] public float distance { get; set; }
}

/// <summary>A level's drawing distances by layer, so that small things drop out of sight sooner than large ones.</summary>
public sealed class LayerCullingDistance : SingleBehavior<LayerCullingDistance>
{
    private const int LAYERMASK_BITS_COUNT = Camera.LayerCount;

    [Authored] public List<LayerDistInfo> distInfos { get; set; } = [];

    /// <summary>A layer that has no record is drawn up to the camera's far clip.</summary>
    public void SetLayerCullingDistances(Camera? camera)
    {
        if (!camera.Exists())
            return;

        float[] distances = new float[LAYERMASK_BITS_COUNT];
        foreach (LayerDistInfo info in distInfos.Where(info => info.layer is >= 0 and < LAYERMASK_BITS_COUNT))
        {
            distances[info.layer] = info.distance;
            EngineLog.Info(FormattableString.Invariant($"{info.layer} = {info.distance}"));
        }
        camera.LayerCullDistances = distances;
    }
}
