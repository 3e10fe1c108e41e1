namespace Kavo.Content;

/// <summary>What the ground is made of where, and the ground and the lake as they are drawn.</summary>
public static class Turf
{
    private const int ChunkCells = 15;

    /// <summary>Past this the ground is drawn on every other corner: a hillside in the haze shows no smaller folds.</summary>
    private const float FarGroundMetres = 40;

    private const int FarGroundStride = 2;

    /// <summary>
    /// How far the coarse ground may rise over a corner that it leaves out, less than a road lies above it; and how far it
    /// may fall below one, which leaves what stands there a few pixels over the ground.
    /// </summary>
    private const float FarGroundLiftMetres = 0.04f, FarGroundDropMetres = 0.15f;

    /// <summary>How thick the wood is, from 0 in a meadow to 1.</summary>
    public static float Woodland(Vector3 point)
    {
        float forest = Maths.SmoothProgress(135, 85, Place.Forest.DistanceTo(point));
        float fringe = Maths.SmoothProgress(34, 6, Land.FromCliffs(point));
        float groves = Maths.SmoothProgress(0.14f, 0.42f, Noise.Layered(point.WithY(0) / 62, seed: 11));
        return MathF.Max(forest, MathF.Max(0.8f * fringe, 0.75f * groves)) * (1 - Place.All.Max(place => place.Hold(point, 5)));
    }

    public static float Blight(Vector3 point) => MathF.Max(Place.Dump.Hold(point, 12), Place.Depot.Hold(point, 12));

    public static float Drought(Vector3 point) => Maths.SmoothProgress(0.05f, 0.5f, Noise.Layered(point.WithY(0) / 48, seed: 12));

    /// <summary>How much of the ground is sand, gravel, rock or trodden earth, where no grass grows.</summary>
    public static float Bareness(Vector3 point) => Bare(point).Share;

    public static Color ColorAt(Vector3 point)
    {
        point = point.WithY(0);
        Color color = Color.Lerp(Palette.Grass, Palette.GrassLight, 0.1f + 0.9f * Noise.Layered(point / 9, seed: 6));
        color = Color.Lerp(color, Palette.GrassDark, 0.25f + 0.9f * Noise.Smooth(point / 5.5f, seed: 15));
        color = Color.Lerp(color, Palette.DryGrass, 0.4f * Drought(point));
        color = Color.Lerp(color, Color.Lerp(Palette.GrassDark, Palette.Soil, 0.2f + 0.6f * Noise.Smooth(point / 6, seed: 7)), 0.6f * Woodland(point));
        color = Color.Lerp(color, Color.Lerp(Palette.Mud, Palette.Olive, 0.4f + Noise.Smooth(point / 5)), Blight(point));
        (Color bare, float share) = Bare(point);
        return Color.Lerp(color, bare * (1 + 0.08f * Noise.Smooth(point / 4, seed: 13)), share);
    }

    public static SceneObject Ground()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Ground };
        ground.Add(new TerrainCollider { Heights = Land.Heights, Columns = Land.Columns, CellSize = Land.CellMetres });
        const int Chunks = (Land.Columns - 1) / ChunkCells;
        foreach (SceneObject chunk in Enumerable.Range(0, Chunks * Chunks).AsParallel().AsOrdered().Select(i => Chunk(i % Chunks, i / Chunks)))
            chunk.Transform.SetParent(ground.Transform);
        return ground;
    }

    public static SceneObject Lake()
    {
        const float Span = 2 * Land.LakeRadius + 28;
        Vector3 middle = Land.Lake.WithY(Land.WaterLevel);
        Shape water = Sheet(Span, Span, Palette.Water, 60, 60).At(middle).Without(face => Land.FromLake(face.Center) > 4)
            .Painted((point, _) => Color.Lerp(Palette.Water, Palette.DeepWater, -Land.HeightAt(point) / 2.5f) with
            {
                A = 0.45f + 0.5f * Maths.Saturate(-Land.HeightAt(point)),
            });
        SceneObject lake = water.Shaded(Shading.Water).ToScenery("Lake", Layers.Water);

        // Its top is where a walker's shins would be in water that is too deep to wade.
        lake.Add(new BoxCollider { Center = middle + Vector3.Up * -1.9f, Size = new Vector3(Span, 4, Span) });
        return lake;
    }

    private static (Color Color, float Share) Bare(Vector3 point)
    {
        float fray = 2.5f * Noise.Smooth(point.WithY(0) / 5, seed: 14);
        float Yard(Place place, float radius) => Maths.SmoothProgress(radius + 2, radius - 2, place.DistanceTo(point) + fray);

        ReadOnlySpan<(Color Color, float Share)> kinds =
        [
            (Palette.Stone, Maths.SmoothProgress(0.45f, 0.8f, Land.SlopeAt(point).Length())),
            (Palette.Sand, Maths.SmoothProgress(8, 4, Land.FromLake(point) + fray)),
            (Trodden(point, Color.Lerp(Palette.Stone, Palette.Sand, 0.3f) * 0.86f, Color.Lerp(Palette.Dirt, Palette.Ochre, 0.3f) * 0.9f), Yard(Place.Quarry, Place.Quarry.Radius)),
            (Trodden(point, Palette.Dirt, Palette.Soil), MathF.Max(MathF.Max(Yard(Place.Camp, 6), Yard(Place.Farm, 10)), Yard(Place.Checkpoint, 22))),
        ];
        (Color Color, float Share) most = kinds[0];
        foreach ((Color Color, float Share) kind in kinds)
            most = kind.Share > most.Share ? kind : most;
        return most;
    }

    /// <summary>
    /// A worked yard is not of one colour: broad patches of another earth, where wheels and feet went most, and smaller
    /// light and dark blotches of grit and damp.
    /// </summary>
    private static Color Trodden(Vector3 point, Color ground, Color worn)
    {
        point = point.WithY(0);
        float patches = Maths.SmoothProgress(-0.15f, 0.35f, Noise.Layered(point / 8, seed: 16));
        Color color = Color.Lerp(ground, worn, 0.75f * patches);
        return color * (0.86f + 0.26f * Maths.SmoothProgress(-0.6f, 0.6f, Noise.Smooth(point / 3.5f, seed: 17)));
    }

    private static SceneObject Chunk(int chunkX, int chunkZ)
    {
        const int Side = ChunkCells + 1;
        Corner[] corners = [.. Enumerable.Range(0, Side * Side)
            .Select(i => Land.OnGround(Land.Corner(chunkX * ChunkCells + i % Side, chunkZ * ChunkCells + i / Side)))
            .Select(point => new Corner(point, ColorAt(point)))];
        IEnumerable<Face> faces = Enumerable.Range(0, ChunkCells * ChunkCells).Select(cell => cell / ChunkCells * Side + cell % ChunkCells)
            .SelectMany(i => (Face[])[new(corners[i], corners[i + Side], corners[i + Side + 1]), new(corners[i], corners[i + Side + 1], corners[i + 1])]);
        SceneObject chunk = new Shape(faces).Varied(0.022f).ToScenery($"Ground {chunkX} {chunkZ}");
        MeshView view = chunk.Get<MeshView>()!;
        (view.FarMesh, view.FarMetres) = (new Shape(Coarse(corners)).Varied(0.022f).ToMesh(chunk.Name), FarGroundMetres);
        return chunk;
    }

    /// <summary>
    /// A chunk's ground on every other corner, for the distance. Where that would lift the ground off its own corners,
    /// as in a ditch, or sink it below them, as on a ridge, a cell keeps its fine faces. A side on the chunk's rim or on
    /// a fine cell keeps all its corners, so that the ground meets itself and its neighbours, near or far, without a
    /// crack: each coarse cell is a fan from a corner off such sides.
    /// </summary>
    private static IEnumerable<Face> Coarse(Corner[] corners)
    {
        const int Side = ChunkCells + 1;
        int[] kept = [.. Enumerable.Range(0, Side).Where(i => i % FarGroundStride == 0 || i == ChunkCells)];
        int cells = kept.Length - 1;
        Vector3 At(int x, int z) => corners[z * Side + x].Position;

        // The coarse cell's height at each fine corner, across the same diagonal as the fine faces.
        bool Strays(int column, int row)
        {
            (int x0, int x1, int z0, int z1) = (kept[column], kept[column + 1], kept[row], kept[row + 1]);
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    (float u, float v) = ((x - x0) / (float)(x1 - x0), (z - z0) / (float)(z1 - z0));
                    float plane = u > v
                        ? At(x0, z0).Y + u * (At(x1, z0).Y - At(x0, z0).Y) + v * (At(x1, z1).Y - At(x1, z0).Y)
                        : At(x0, z0).Y + v * (At(x0, z1).Y - At(x0, z0).Y) + u * (At(x1, z1).Y - At(x0, z1).Y);
                    if (plane - At(x, z).Y is > FarGroundLiftMetres or < -FarGroundDropMetres)
                        return true;
                }
            }
            return false;
        }

        var fine = new bool[cells, cells];
        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
                fine[column, row] = Strays(column, row);
        }

        // A side is split where the rim or a fine cell lies beyond it; a coarse cell needs a corner off its split sides.
        bool Fine(int column, int row) => column < 0 || row < 0 || column >= cells || row >= cells || fine[column, row];
        (bool Left, bool Top, bool Right, bool Foot) Split(int column, int row) =>
            (Fine(column - 1, row), Fine(column, row + 1), Fine(column + 1, row), Fine(column, row - 1));
        for (bool changed = true; changed;)
        {
            changed = false;
            for (int row = 0; row < cells; row++)
            {
                for (int column = 0; column < cells; column++)
                {
                    (bool left, bool top, bool right, bool foot) = Split(column, row);
                    if (!fine[column, row] && (left || foot) && (left || top) && (right || top) && (right || foot))
                        (fine[column, row], changed) = (true, true);
                }
            }
        }

        for (int row = 0; row < cells; row++)
        {
            for (int column = 0; column < cells; column++)
            {
                (int x0, int x1, int z0, int z1) = (kept[column], kept[column + 1], kept[row], kept[row + 1]);
                if (fine[column, row])
                {
                    for (int z = z0; z < z1; z++)
                    {
                        for (int x = x0; x < x1; x++)
                        {
                            int i = z * Side + x;
                            yield return new Face(corners[i], corners[i + Side], corners[i + Side + 1]);
                            yield return new Face(corners[i], corners[i + Side + 1], corners[i + 1]);
                        }
                    }
                    continue;
                }

                // Round the cell in the fine faces' turn: up its left side, along its top, down its right and back along its foot.
                (bool left, bool top, bool right, bool foot) = Split(column, row);
                List<(int X, int Z)> loop = [];
                for (int z = z0; z < z1; z += left ? 1 : z1 - z0)
                    loop.Add((x0, z));
                for (int x = x0; x < x1; x += top ? 1 : x1 - x0)
                    loop.Add((x, z1));
                for (int z = z1; z > z0; z -= right ? 1 : z1 - z0)
                    loop.Add((x1, z));
                for (int x = x1; x > x0; x -= foot ? 1 : x1 - x0)
                    loop.Add((x, z0));

                // The corner where two unsplit sides meet.
                int hub = loop.IndexOf(!left && !foot ? (x0, z0) : !left && !top ? (x0, z1) : !right && !top ? (x1, z1) : (x1, z0));
                Corner Of(int k) => corners[loop[k % loop.Count].Z * Side + loop[k % loop.Count].X];
                for (int k = 1; k + 1 < loop.Count; k++)
                    yield return new Face(Of(hub), Of(hub + k), Of(hub + k + 1));
            }
        }
    }
}
