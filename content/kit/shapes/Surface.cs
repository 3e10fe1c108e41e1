namespace Kavo.Content;

/// <summary>Makes faces out of corners: the geometry under the primitives.</summary>
internal static class Surface
{
    /// <summary>Joins rings of equally many corners that run clockwise as seen from the last, and may close the ends.</summary>
    public static IEnumerable<Face> Hull(IReadOnlyList<Corner[]> rings, bool capped = true)
    {
        var faces = new List<Face>();
        for (int ring = 1; ring < rings.Count; ring++)
        {
            (Corner[] low, Corner[] high) = (rings[ring - 1], rings[ring]);
            for (int i = 0; i < low.Length; i++)
            {
                // A band has one colour: that of the ring it starts from.
                int next = (i + 1) % low.Length;
                Color color = low[i].Color;
                faces.AddRange(Fan(low[i], low[next], high[next] with { Color = color }, high[i] with { Color = color }));
            }
        }
        return capped ? [.. faces, .. Fill(rings[0]).Select(face => face.Reversed()), .. Fill(rings[^1])] : faces;
    }

    /// <summary>A convex polygon whose corners run clockwise as seen from its front.</summary>
    public static IEnumerable<Face> Fan(params Corner[] corners) =>
        Joined(Enumerable.Range(2, corners.Length - 2).Select(i => new Face(corners[0], corners[i - 1], corners[i])));

    /// <summary>Any flat polygon that doesn't cross itself, cut up by taking off one tip after another.</summary>
    public static IEnumerable<Face> Fill(IEnumerable<Corner> corners)
    {
        List<Corner> left = [.. corners];
        Vector3 front = Front([.. left.Select(corner => corner.Position)]);
        var faces = new List<Face>();
        while (left.Count > 2)
        {
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(IsFree);
            faces.Add(TipAt(tip));
            left.RemoveAt(tip);
        }
        return Joined(faces);

        Face TipAt(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsFree(int i)
        {
            Face tip = TipAt(i);
            (Vector3 a, Vector3 b, Vector3 c) = (tip.A.Position, tip.B.Position, tip.C.Position);
            return Turn(a, b, c) > 0 && !left.Select(corner => corner.Position)
                .Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
        }

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), front);
    }

    /// <summary>Points to the side from which an outline runs clockwise.</summary>
    public static Vector3 Front(Vector3[] outline) =>
        outline.Zip(outline.Skip(1), (a, b) => Vector3.Cross(a - outline[0], b - outline[0])).Aggregate(Vector3.Zero, Vector3.Add);

    private static IEnumerable<Face> Joined(IEnumerable<Face> faces) =>
        faces.Where(face => face.Normal != Vector3.Zero).Select((face, i) => face with { Continues = i > 0 });
}
