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

        int quarterTurns = (x * 7 + z * 13 + x * z) % 4;
        view.Mesh = (far ? FarPatches : Patches)[Cells[cell] - 1];
        view.Transform.Position = new Vector3((x + 0.5f) * CellMetres, Lie[cell].X, (z + 0.5f) * CellMetres);
        view.Transform.Rotation = Rotations.Between(Vector3.Up, new(-Lie[cell].Y, 1, -Lie[cell].Z)) * Rotations.Euler(0, 90 * quarterTurns, 0);
    }
}
