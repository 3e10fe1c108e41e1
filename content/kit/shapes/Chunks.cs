namespace Kavo.Content;

/// <summary>Merges a level's scenery into a few meshes for each square of the map, which are culled and drawn as wholes.</summary>
public static class Chunks
{
    /// <summary>
    /// An off-stage object with a child for each square that holds something. A shape stays in one piece unless it is wider
    /// than a square. The views cast no shadow of their own, since scenery's is baked.
    /// </summary>
    public static SceneObject Of(string name, IEnumerable<Shape> placed, float squareMetres = 30, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        foreach (var square in placed.SelectMany(Pieces).GroupBy(piece => piece.Square, piece => piece.Shape))
            Group(square).ToObject($"{name} {square.Key.X} {square.Key.Z}", root.Transform, castsShadow: false);
        return root;

        (int X, int Z) SquareOf(Vector3 p) => ((int)MathF.Floor(p.X / squareMetres), (int)MathF.Floor(p.Z / squareMetres));

        IEnumerable<((int X, int Z) Square, Shape Shape)> Pieces(Shape shape)
        {
            Bounds bounds = shape.Bounds;
            return MathF.Max(bounds.Size.X, bounds.Size.Z) <= squareMetres
                ? [(SquareOf(bounds.Center), shape)]
                : shape.Faces.GroupBy(face => SquareOf(face.Center)).Select(faces => (faces.Key, new Shape(faces)));
        }
    }
}
