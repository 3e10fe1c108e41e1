namespace FrameWork;

/// <summary>A developer's tool: draws all that is on and below its object with one material, and back again.</summary>
public sealed class MaterialShareTest : Component
{
    private Dictionary<View, Material?>? materials;

    [Authored] public Material? replace { get; set; }

    public void SaveMaterials() => materials ??= Owner.GetAllBelow<View>().ToDictionary(view => view, view => view.Material);

    public void Replace()
    {
        SaveMaterials();
        foreach (View view in materials!.Keys)
            view.Material = replace;
    }

    public void Restore()
    {
        foreach ((View view, Material? material) in materials ?? [])
            view.Material = material;
    }
}
