using static Kavo.Content.Grounds;

namespace Kavo.Content;

/// <summary>All that grows, or lies about, on the ground that nothing else has taken.</summary>
public static class Wilds
{
    private const float PatchMetres = 4;
    private const int PatchesOfAKind = 4;

    /// <summary>
    /// Grass is whole for this many patches round the camera's, some ten metres past the player; beyond, where the eye meets
    /// it at a slant, a third of it, each plant a little larger, is enough.
    /// </summary>
    private const int NearPatches = 4;

    /// <summary>The plants of each kind of ground. One that is listed twice is twice as common.</summary>
    private static readonly Func<int, Shape>[][] Swards =
    [
        [Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.TallTuft, Grasses.Plantain],
        [Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.TallTuft, Flowers.Daisies, Flowers.Buttercups],
        [Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.TallTuft, Grasses.TallTuft, Flowers.Lupins, Flowers.Cornflowers],
        [Grasses.DryTuft, Grasses.DryTuft, Grasses.DryTuft, Grasses.DryTuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Flowers.Poppies],
        [Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Tuft, Grasses.Plantain, Grasses.Fern],
        [Grasses.DryTuft],
    ];

    private enum Sward
    {
        Meadow,
        Daisies,
        Lupins,
        Dry,
        Wood,
        Blighted,
    }

    public static void Plant(Grounds grounds)
    {
        Shape[] conifers = [.. Trunked(Conifers.Spruce, 5), .. Trunked(Conifers.Pine, 3)], dead = Trunked(Trees.Dead, 4);
        Shape[] broadleaves = [.. Trunked(Trees.Oak, 4), .. Trunked(Trees.Birch, 4), .. Trunked(Trees.Maple, 2), .. Trunked(Trees.Poplar, 1)];
        bool IsConiferous(Vector3 point) => Noise.Smooth(point / 70, seed: 21) > 0.1f || Land.FromCliffs(point) < 25 || Place.Forest.DistanceTo(point) < 75;

        Sow(1, spacing: 5.8f, Layers.Trees, point => Turf.Blight(point) > 0.2f ? 0.2f : 0.05f + 0.85f * Turf.Woodland(point),
            point => Turf.Blight(point) > 0.2f ? dead : IsConiferous(point) ? conifers : broadleaves);

        Shape[] bushes = [.. Kinds(Bushes.Leafy, 4), .. Kinds(Bushes.Flowering, 2), .. Kinds(Conifers.Sapling, 2)], dry = Kinds(Bushes.Dry, 3);
        Sow(2, spacing: 7, Layers.Small, point => 0.25f + 0.4f * Turf.Woodland(point), point => Turf.Blight(point) + Turf.Drought(point) > 0.7f ? dry : bushes);

        Shape[] stones = [.. Kinds(seed => Rocks.Boulder(seed).Scaled(0.7f).Solid(0.7f), 4), .. Kinds(Rocks.Flagstone, 3)];
        Shape[] timber = [.. Kinds(seed => Timber.Log(seed).Solid(0.8f), 2), .. Kinds(seed => Timber.Stump(seed).Solid(0.5f), 2), .. Kinds(Mushrooms.Toadstools, 2)];
        Sow(3, spacing: 13, Layers.Small, _ => 0.5f, point => Turf.Woodland(point) > 0.5f ? timber : stones);

        Shape[] crags = Kinds(seed => Rocks.Crag(seed).Scaled(1.7f).Solid(0.65f), 5), reeds = Kinds(Grasses.Reeds, 4);
        foreach ((Vector3 point, Dice dice) in Spots(4, spacing: 6).Where(spot => Land.FromCliffs(spot.Point) is > -14 and < -1))
        {
            if (dice.Chance(0.6f) && grounds.UseAt(point) == Use.Free)
                grounds.Put(dice.Pick(crags), point, dice.Angle(), dice.About(1, 0.35f), use: Use.Free);
        }
        foreach ((Vector3 point, Dice dice) in Spots(5, spacing: 1.3f, Land.Lake, Land.LakeRadius + 16))
        {
            if (Land.FromLake(point) is > -1.8f and < 1 && Noise.Smooth(point / 9, seed: 22) > 0)
                grounds.Details.Add(dice.Pick(reeds).Turned(yaw: dice.Angle()).At(Land.OnGround(point)));
        }

        void Sow(int seed, float spacing, int layer, Func<Vector3, float> likelihood, Func<Vector3, Shape[]> kinds)
        {
            foreach ((Vector3 point, Dice dice) in Spots(seed, spacing))
            {
                if (!Land.IsOpen(point) || grounds.UseAt(point) != Use.Free || Turf.Bareness(point) > 0.4f || !dice.Chance(likelihood(point)))
                    continue;

                grounds.Put(dice.Pick(kinds(point)), point, dice.Angle(), dice.About(1, 0.2f), layer, Use.Free);
                grounds.Take(point, 1.4f, Use.Clear);
            }
        }
    }

    /// <summary>Whole patches of grass where the ground is open and even, and single plants or pebbles where it is only partly so.</summary>
    public static SceneObject Cover(Grounds grounds)
    {
        const int Columns = (int)(Land.Size / PatchMetres);
        var cover = new GroundCover
        {
            Patches = [.. Swards.SelectMany(sward => Enumerable.Range(0, PatchesOfAKind).Select(seed => Patch(sward, seed).ToMesh()))],
            FarPatches = [.. Swards.SelectMany(sward => Enumerable.Range(0, PatchesOfAKind).Select(seed => Patch(sward, seed, thinned: true).ToMesh()))],
            NearCells = NearPatches,
            Material = new Material { Shading = Shading.Foliage },
            CellMetres = PatchMetres,
            Columns = Columns,
            Cells = new byte[Columns * Columns],
            Lie = new Vector3[Columns * Columns],
        };
        Shape[] tufts = Kinds(seed => Grasses.Tuft(seed).Scaled(1.3f), 6);

        // Bare ground is strewn with grit, and where it meets the grass with a few dry tufts as well.
        Shape[] grit = [.. Kinds(seed => Rocks.Rock(seed).Scaled(0.16f), 6), .. Kinds(seed => Rocks.Pebbles(seed).Painted((_, color) => color * 0.8f), 4)];
        Shape[] verge = [.. grit, .. Kinds(seed => Grasses.DryTuft(seed).Scaled(0.8f), 4)];
        var dice = new Dice(30);
        for (int cell = 0; cell < cover.Cells.Length; cell++)
        {
            Vector3 middle = Land.OnGround(new Vector3(cell % Columns + 0.5f, 0, cell / Columns + 0.5f) * PatchMetres);
            if (Land.FromCliffs(middle) < -4 || Land.FromLake(middle) < 0)
                continue;

            Vector3[] points = [.. Enumerable.Range(0, 16).Select(i => middle + new Vector3(i % 4 - 1.5f, 0, i / 4 - 1.5f))];
            Vector2 slope = Land.SlopeAt(middle, PatchMetres);
            if (slope.Length() < 0.4f && Turf.Bareness(middle) < 0.25f && points.All(point => grounds.UseAt(point) != Use.Covered))
            {
                cover.Cells[cell] = (byte)(1 + (int)SwardAt(middle) * PatchesOfAKind + dice.Count(0, PatchesOfAKind - 1));
                cover.Lie[cell] = new Vector3(middle.Y - 0.02f, slope.X, slope.Y);
                continue;
            }

            foreach (Vector3 point in points.Select(point => Land.OnGround(point + dice.InDisc(0.5f))).Where(point => grounds.UseAt(point) != Use.Covered))
            {
                float bareness = Turf.Bareness(point);
                if (dice.Chance(bareness < 0.5f ? 0.85f : 0.2f))
                    grounds.Details.Add(dice.Pick(bareness < 0.5f ? tufts : bareness < 0.75f ? verge : grit).Turned(yaw: dice.Angle()).At(point));
            }
        }
        return new SceneObject("Grass") { Layer = Layers.Detail }.Add(cover).Owner;
    }

    private static Sward SwardAt(Vector3 point) =>
        Turf.Blight(point) > 0.4f ? Sward.Blighted
        : Turf.Woodland(point) > 0.5f ? Sward.Wood
        : Turf.Drought(point) > 0.55f ? Sward.Dry
        : Noise.Smooth(point / 13, seed: 23) switch { > 0.2f => Sward.Daisies, < -0.38f => Sward.Lupins, _ => Sward.Meadow };

    /// <summary>
    /// A square of plants. Thinned, it keeps one in three of the same plants where they were, on a slanting lattice that
    /// shows no rows, each a little larger so that the ground stays as green.
    /// </summary>
    private static Shape Patch(Func<int, Shape>[] plants, int seed, bool thinned = false)
    {
        const int Side = 6, Thinning = 3;
        var dice = new Dice(seed);
        Shape[] all = [.. Enumerable.Range(0, Side * Side).Select(i => dice.Pick(plants)(dice.Seed()).Turned(yaw: dice.Angle())
            .Scaled(dice.About(1.3f, 0.25f) * (thinned ? 1.2f : 1))
            .At(new Vector3(i % Side - 2.5f + dice.Spread(0.5f), 0, i / Side - 2.5f + dice.Spread(0.5f)) * PatchMetres / Side))];
        return Group([.. all.Where((_, i) => !thinned || (i % Side + 2 * (i / Side)) % Thinning == 0)]);
    }

    private static Shape[] Kinds(Func<int, Shape> kind, int count) => [.. Enumerable.Range(0, count).Select(kind)];

    private static Shape[] Trunked(Func<int, Shape> tree, int count) => Kinds(seed => tree(seed) + Obstacle(0.4f, 2, 0.4f), count);

    /// <summary>Trees that have likenesses of their own for the distance.</summary>
    private static Shape[] Trunked(Func<int, Sight, Shape> tree, int count) =>
        Kinds(seed => (tree(seed, Sight.Near) + Obstacle(0.4f, 2, 0.4f)).SeenAfarAs(tree(seed, Sight.Afar).SeenAfarAs(tree(seed, Sight.Distant))), count);

    /// <summary>A jittered grid of points over the valley, or round a middle, each with dice of its own seed.</summary>
    public static IEnumerable<(Vector3 Point, Dice Dice)> Spots(int seed, float spacing, Vector3? middle = null, float reach = Land.Size / 2)
    {
        var dice = new Dice(seed);
        for (float z = spacing / 2 - reach; z < reach; z += spacing)
        {
            for (float x = spacing / 2 - reach; x < reach; x += spacing)
                yield return ((middle ?? new Vector3(reach, 0, reach)) + new Vector3(x, 0, z) + dice.InDisc(spacing * 0.42f), dice);
        }
    }
}
