/*
 * Draws one ribbon quad between each two neighbouring points, all in a single run of the list's
 * quads. Width and colour blend by a point's index, not by its distance along the line.
 */
namespace Kavo.Engine;

/// <summary>Draws a ribbon through points of the world, turned to the camera. Its object's pose doesn't move it.</summary>
public sealed class LineView : View
{
    [Authored] private Vector3[] points = [];

    [Authored] public float StartWidth { get; set; } = 0.05f;
    [Authored] public float EndWidth { get; set; } = 0.05f;
    [Authored] public Color StartColor { get; set; } = Color.White;
    [Authored] public Color EndColor { get; set; } = Color.White;

    public ReadOnlySpan<Vector3> Points => points;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(points);
            // The ribbon reaches half its width to either side of the points, so the greater width
            // added to the full size covers it.
            return bounds with { Size = bounds.Size + new Vector3(MathF.Max(StartWidth, EndWidth)) };
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> through)
    {
        Array.Resize(ref points, through.Length);
        through.CopyTo(points);
        MarkBoundsChanged();
    }

    internal override void AddTo(DrawList list, float distance)
    {
        list.Quads.Begin(Tint);
        for (int i = 1; i < points.Length; i++)
            list.Quads.AddRibbon(PointAt(i - 1), PointAt(i));
        list.EndQuads(Material, distance);
    }

    private RibbonPoint PointAt(int index)
    {
        // Of three points, the middle one gets 1 / 2 = 0.5. AddTo asks only when there are two or
        // more, so this never divides by zero.
        float along = index / (points.Length - 1f);
        return new RibbonPoint(points[index], float.Lerp(StartWidth, EndWidth, along), Color.Lerp(StartColor, EndColor, along));
    }
}
