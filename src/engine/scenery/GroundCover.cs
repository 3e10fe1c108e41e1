namespace Kavo.Engine;

/// <summary>
/// Grass and flowers over a whole terrain from a few square patches. Only those round the main camera exist: the views
/// that fall behind are laid down again ahead.
/// </summary>
public sealed class GroundCover : Component
{
    private const int ReachCells = 8;
    private const int Side = 2 * ReachCells + 1;

    private readonly MeshView[] views = new MeshView[Side * Side];
    private readonly int[] shownCells = new int[Side * Side];
    private readonly bool[] shownFar = new bool[Side * Side];
    private (int X, int Z)? centre;

    /// <summary>Areas of the ground, from their least to their greatest corner, where nothing grows for the present.</summary>
    private readonly List<(Vector2 Min, Vector2 Max)> bare = [];

    /// <summary>The patch of a cell that a bare area crosses, without the plants that stand in it.</summary>
    private readonly Dictionary<int, Mesh> trimmed = [];

    [Authored] public Mesh[] Patches { get; set; } = [];
    /// <summary>Thinner likenesses of the patches, one for each, for the cells beyond <see cref="NearCells"/> of the camera's.</summary>
    [Authored] public Mesh[] FarPatches { get; set; } = [];

    [Authored] public int NearCells { get; set; } = ReachCells;

    [Authored] public Material? Material { get; set; }
    [Authored] public float CellMetres { get; set; }
    [Authored] public int Columns { get; set; }

    /// <summary>Row after row from the world's origin: the number of each cell's patch, counted from 1, or 0 for none.</summary>
    [Authored] public byte[] Cells { get; set; } = [];

    /// <summary>For each cell, the height of its middle and the ground's rise per metre along X and Z.</summary>
    [Authored] public Vector3[] Lie { get; set; } = [];

    /// <summary>
    /// Takes the plants out of an area of the ground, as under a floor built on the grass, so that none pierces it. The
    /// same corners given to <see cref="Restore"/> let them grow again.
    /// </summary>
    public void Clear(Vector2 min, Vector2 max)
    {
        bare.Add((min, max));
        Redraw(min, max);
    }

    public void Restore(Vector2 min, Vector2 max)
    {
        if (bare.Remove((min, max)))
            Redraw(min, max);
    }

    protected override void WhenCreated()
    {
        Array.Fill(shownCells, -1);
        for (int i = 0; i < views.Length; i++)
            views[i] = new SceneObject("patch", Transform) { Layer = Owner.Layer }.Add(new MeshView { Material = Material, CastsShadow = false, Enabled = false });
    }

    protected internal override void LateUpdate()
    {
        if (Camera.Main?.Transform.Position is not { } eye || centre == ((int)(eye.X / CellMetres), (int)(eye.Z / CellMetres)))
            return;

        (int centreX, int centreZ) = (centre = ((int)(eye.X / CellMetres), (int)(eye.Z / CellMetres))).Value;
        for (int z = Math.Max(centreZ - ReachCells, 0); z <= Math.Min(centreZ + ReachCells, Cells.Length / Columns - 1); z++)
        {
            for (int x = Math.Max(centreX - ReachCells, 0); x <= Math.Min(centreX + ReachCells, Columns - 1); x++)
                Show(x, z, far: FarPatches.Length > 0 && (x - centreX) * (x - centreX) + (z - centreZ) * (z - centreZ) > NearCells * NearCells);
        }
    }

    private void Show(int x, int z, bool far)
    {
        (int slot, int cell) = (z % Side * Side + x % Side, z * Columns + x);
        if (shownCells[slot] == cell && shownFar[slot] == far)
            return;

        (shownCells[slot], shownFar[slot]) = (cell, far);
        MeshView view = views[slot];
        view.Enabled = Cells[cell] > 0;
        if (!view.Enabled)
            return;

        (view.Transform.Position, view.Transform.Rotation) = Lay(x, z);
        view.Mesh = Trimmed(x, z, far) ?? (far ? FarPatches : Patches)[Cells[cell] - 1];
    }

    private (Vector3 Position, Quaternion Rotation) Lay(int x, int z)
    {
        int cell = z * Columns + x, quarterTurns = (x * 7 + z * 13 + x * z) % 4;
        return (new Vector3((x + 0.5f) * CellMetres, Lie[cell].X, (z + 0.5f) * CellMetres),
            Rotations.Between(Vector3.Up, new(-Lie[cell].Y, 1, -Lie[cell].Z)) * Rotations.Euler(0, 90 * quarterTurns, 0));
    }

    /// <summary>Null where no bare area crosses the cell. A triangle goes with the plant whose middle is in the area.</summary>
    private Mesh? Trimmed(int x, int z, bool far)
    {
        int cell = z * Columns + x, key = 2 * cell + (far ? 1 : 0);
        if (bare.Count == 0)
            return null;
        if (trimmed.TryGetValue(key, out Mesh? cached))
            return cached;

        (Vector2 cellMin, Vector2 cellMax) = (new Vector2(x, z) * CellMetres, new Vector2(x + 1, z + 1) * CellMetres);
        (Vector2 Min, Vector2 Max)[] crossing = [.. bare.Where(area => Vector2.LessThanAll(area.Min, cellMax) && Vector2.LessThanAll(cellMin, area.Max))];
        if (crossing.Length == 0)
            return null;

        Mesh patch = (far ? FarPatches : Patches)[Cells[cell] - 1];
        (Vector3 position, Quaternion rotation) = Lay(x, z);
        bool IsBare(int first)
        {
            Vector3 middle = (patch.Positions[patch.Indices[first]] + patch.Positions[patch.Indices[first + 1]] + patch.Positions[patch.Indices[first + 2]]) / 3;
            Vector3 world = Vector3.Transform(middle, rotation) + position;
            var at = new Vector2(world.X, world.Z);
            return Array.Exists(crossing, area => Vector2.LessThanOrEqualAll(area.Min, at) && Vector2.LessThanOrEqualAll(at, area.Max));
        }

        int[] kept = [.. Enumerable.Range(0, patch.Indices.Length / 3).Where(triangle => !IsBare(triangle * 3)).SelectMany(triangle => patch.Indices.AsSpan(triangle * 3, 3).ToArray())];
        return trimmed[key] = new Mesh
        {
            Name = patch.Name,
            Positions = patch.Positions,
            Indices = kept,
            Normals = patch.Normals,
            Colors = patch.Colors,
            TextureCoordinates = patch.TextureCoordinates,
        };
    }

    /// <summary>Lays the cells that an area crosses down again, if they are in view.</summary>
    private void Redraw(Vector2 min, Vector2 max)
    {
        int rows = Cells.Length / Columns;
        for (int z = Math.Max((int)(min.Y / CellMetres), 0); z <= Math.Min((int)(max.Y / CellMetres), rows - 1); z++)
        {
            for (int x = Math.Max((int)(min.X / CellMetres), 0); x <= Math.Min((int)(max.X / CellMetres), Columns - 1); x++)
            {
                trimmed.Remove(2 * (z * Columns + x));
                trimmed.Remove(2 * (z * Columns + x) + 1);
                int slot = z % Side * Side + x % Side;
                if (shownCells[slot] != z * Columns + x)
                    continue;

                shownCells[slot] = -1;
                Show(x, z, shownFar[slot]);
            }
        }
    }
}
