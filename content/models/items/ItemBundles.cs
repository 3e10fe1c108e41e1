/*
 * Turns the catalogues of shapes into baked item models and one atlas of icons. ShapesOf lists a
 * catalogue's methods by reflection; Models passes goods and ammunition through Loose, which
 * resizes them, and fixtures through Fixed, which keeps their size and chooses a collider. Both
 * end in Boxed, which ArmsBundles uses too for arms lying on the ground. Icons draws the same
 * shapes through IconOf, which takes the picture from the bake cache and puts a pale rim round it.
 */
using System.Reflection;
using FrameWork;
using KavoGame;

namespace Kavo.Content;

/// <summary>Makes a model for the world, and an icon, of each of the <see cref="Goods"/> and <see cref="Fixtures"/>.</summary>
public static class ItemBundles
{
    public const string Atlas = "icons";

    private const int IconPixels = 128;

    /// <summary>Larger than life, or the grass would hide it.</summary>
    private const float LooseMetres = 0.55f;

    /// <summary>What fits in a hand lies smaller, still larger than life, or an apple would be the size of a log.</summary>
    private static readonly Dictionary<string, float> HandfulMetres = new()
    {
        [nameof(Goods.Flint)] = 0.32f,
        [nameof(Goods.Charcoal)] = 0.4f,
        [nameof(Goods.Herb)] = 0.42f,
        [nameof(Goods.Bottle)] = 0.42f,
        [nameof(Goods.CleanWater)] = 0.42f,
        [nameof(Goods.MurkyWater)] = 0.42f,
        [nameof(Goods.Antidote)] = 0.32f,
        [nameof(Goods.Tea)] = 0.32f,
        [nameof(Goods.Berries)] = 0.34f,
        [nameof(Goods.Apple)] = 0.3f,
        [nameof(Goods.Mushroom)] = 0.32f,
        [nameof(Goods.Toadstool)] = 0.32f,
        [nameof(Goods.Corn)] = 0.45f,
        [nameof(Goods.RoastCorn)] = 0.45f,
        [nameof(Goods.RawMeat)] = 0.42f,
        [nameof(Goods.Steak)] = 0.42f,
        [nameof(Goods.Beans)] = 0.3f,
        [nameof(Goods.Bandage)] = 0.32f,
        [nameof(Goods.Pills)] = 0.28f,
        [nameof(Goods.Medkit)] = 0.45f,
        [nameof(Goods.Cap)] = 0.4f,
        [nameof(Goods.GasMask)] = 0.38f,
        [nameof(Ammunition.PistolAmmo)] = 0.32f,
        [nameof(Ammunition.Shells)] = 0.34f,
        [nameof(Ammunition.RifleAmmo)] = 0.34f,
    };

    /// <summary>The widest that a tree's collider may be: it stands for the trunk.</summary>
    private const float TrunkMetres = 0.5f;

    /// <summary>
    /// Every public static method counts, so each must take no arguments and return a Shape, or
    /// CreateDelegate throws. Nothing is drawn here: a shape is built when its delegate is called.
    /// </summary>
    private static IEnumerable<(string Name, Func<Shape> Make)> ShapesOf(Type catalogue) =>
        catalogue.GetMethods(BindingFlags.Public | BindingFlags.Static).Select(method => (method.Name, method.CreateDelegate<Func<Shape>>()));

    /// <summary>
    /// Goods, ammunition and fixtures all go into the Item kind under their method names, so a name
    /// should not occur in two of the catalogues.
    /// </summary>
    [Baked]
    private static IEnumerable<Product> Models() =>
    [
        .. ShapesOf(typeof(Goods)).Concat(ShapesOf(typeof(Ammunition))).Select(good => Product.Bundle(BundleKind.Item, good.Name, () => Loose(good.Name, good.Make()))),
        .. ShapesOf(typeof(Fixtures)).Select(fixture => Product.Bundle(BundleKind.Item, fixture.Name, () => Fixed(fixture.Name, fixture.Make()))),
    ];

    /// <summary>
    /// The pelt is seen from higher up than the rest. Swung arms are tilted by 40 degrees and seen
    /// from the side, and the other arms use the default view.
    /// </summary>
    [Bundled(BundleKind.Atlas, Atlas)]
    private static UiAtlasAsset Icons() => new()
    {
        sprites =
        [
            .. ShapesOf(typeof(Goods)).Concat(ShapesOf(typeof(Ammunition))).Concat(ShapesOf(typeof(Fixtures)))
                .Select(thing => thing.Name == nameof(Goods.Hide) ? IconOf(thing.Name, thing.Make(), pitch: FlatIconPitch) : IconOf(thing.Name, thing.Make())),
            .. ArmsBundles.All.Select(arm => IsSwung(arm.Name) ? IconOf(arm.Name, arm.Make().Turned(pitch: -40), yaw: 90, pitch: 12) : IconOf(arm.Name, arm.Make())),
            .. Portraits.Icons(),
            .. Blocks.Icons(),
        ],
    };

    /// <summary>A pelt lies flat and reads by its outline, which shows best from high above.</summary>
    private const float FlatIconPitch = 62;

    /// <summary>
    /// The cache key is made of the mesh and the two view angles, so an unchanged shape is not
    /// drawn again. The rim is added outside the cache, so a change to Rimmed shows without drawing
    /// the pictures anew.
    /// </summary>
    internal static Icon IconOf(string name, Shape shape, float yaw = 30, float pitch = 28) => new()
    {
        Name = $"item_{name}",
        Texture = Rimmed(BakeCache.Default.Get(
            new BakeKey("icon", "content/kit/pictures").Add(shape.ToMesh()).Add(yaw).Add(pitch), () => Picture.Of(shape, IconPixels, IconPixels, yaw, pitch))),
    };

    /// <summary>A tool swung by its handle reads by its head, which shows best in profile, the handle slanting up to it.</summary>
    private static bool IsSwung(string arm) =>
        SurvivorArms.HoldOf.TryGetValue(arm, out SurvivorArms.Hold? hold) && (hold == SurvivorArms.Shouldered || hold == SurvivorArms.Ready);

    /// <summary>A pale rim round the picture, fading outwards, so that dark things read on the dark slots and buttons.</summary>
    private static Texture Rimmed(Texture picture)
    {
        const int Reach = 4;
        const float Strength = 0.5f;
        Color pale = Color.Hex(0xFBF7EE);
        // The result goes into a new texture because later pixels still read their neighbours' own
        // alpha; written in place, the rim would grow from itself.
        var rimmed = new Texture(picture.Width, picture.Height);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                float near = 0;
                for (int dy = -Reach; dy <= Reach; dy++)
                {
                    for (int dx = -Reach; dx <= Reach; dx++)
                    {
                        // The corners of the square lie farther off than Reach and are skipped,
                        // which keeps the rim round. A neighbour counts in full up to 3 pixels
                        // away, since (5 - 3) / 2 is 1, and by half at 4.
                        float away = MathF.Sqrt(dx * dx + dy * dy);
                        if (away <= Reach && x + dx >= 0 && y + dy >= 0 && x + dx < picture.Width && y + dy < picture.Height)
                            near = MathF.Max(near, picture[x + dx, y + dy].A * MathF.Min(1, (Reach + 1 - away) / 2));
                    }
                }
                Color own = picture[x, y];
                // The rim fills only what the picture leaves open: an opaque pixel gets none, and
                // a clear one beside an opaque one gets 0.5. With an own alpha of 0.5 and near at
                // 1, the rim is 0.25 and the total 0.75, which cannot pass 1.
                float rim = near * Strength * (1 - own.A), alpha = own.A + rim;
                // The colours are averaged by their share of the total alpha, as if the picture
                // lay over the rim. Where the total is 0 the pixel is kept, which avoids dividing
                // by zero.
                rimmed[x, y] = alpha <= 0 ? own : Color.From(new Vector4((own.ToVector().AsVector3() * own.A + pale.ToVector().AsVector3() * rim) / alpha, alpha));
            }
        }
        return rimmed;
    }

    /// <summary>
    /// Scales the longest side to the length set for the name, or to LooseMetres if none is: a
    /// shape 1.2 long with 0.3 set for it is scaled by 0.25. The shape must have some extent, as
    /// that side is the divisor. The box is measured after scaling, so it fits the model as it
    /// lies.
    /// </summary>
    private static SceneObject Loose(string name, Shape shape)
    {
        Vector3 size = shape.Bounds.Size;
        Shape sized = shape.Scaled(HandfulMetres.GetValueOrDefault(name, LooseMetres) / MathF.Max(size.X, MathF.Max(size.Y, size.Z))).Centered().Grounded();
        return Boxed(sized.ToObject(name), sized.Bounds.Size, Const.LAYER_ITEM);
    }

    private static SceneObject Fixed(string name, Shape shape)
    {
        // Measured from the bare shape, so the campfire's box leaves out what Effects.Burning
        // adds, and the trap's box is that of the open trap. The tent and the sapling get boxes
        // narrower than their bounds, and the three low things go on LAYER_ITEM instead of
        // LAYER_BIG_ITEM.
        Vector3 size = shape.Bounds.Size;
        return name switch
        {
            nameof(Fixtures.Campfire) => Boxed(Effects.Burning(shape.ToObject(name)), size, Const.LAYER_ITEM),
            nameof(Fixtures.Trap) => Boxed(Snapping(name), size, Const.LAYER_ITEM),
            nameof(Fixtures.Brambles) => Boxed(shape.ToObject(name), size, Const.LAYER_ITEM),
            nameof(Fixtures.Sapling) => Boxed(shape.ToObject(name), new(TrunkMetres, size.Y, TrunkMetres), Const.LAYER_BIG_ITEM),
            nameof(Fixtures.Tent) => Boxed(shape.ToObject(name), size * new Vector3(0.9f, 1, 0.6f), Const.LAYER_BIG_ITEM),
            _ => Boxed(shape.ToObject(name), size, Const.LAYER_BIG_ITEM),
        };
    }

    /// <summary>
    /// The box is centred at half its height, so its bottom is at the model's origin; the model
    /// must therefore stand on the ground at Y 0.
    /// </summary>
    internal static SceneObject Boxed(SceneObject model, Vector3 size, int layer)
    {
        model.Layer = layer;
        return model.Add(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 }).Owner;
    }

    /// <summary>
    /// The jaws are children of the plate, and the tracks find them by the names "front" and
    /// "back", so both places must change together. The back jaw's shape is turned, not its
    /// transform, so both swing about the same axis and need opposite signs to meet.
    /// </summary>
    private static SceneObject Snapping(string name)
    {
        const float ShutDegrees = 82;
        SceneObject trap = Fixtures.TrapPlate().ToObject(name);
        Fixtures.Jaw().ToObject("front", trap.Transform);
        Fixtures.Jaw().Turned(yaw: 180).ToObject("back", trap.Transform);

        PropertyClip Swing(string clip, float from, float to, float seconds) => new()
        {
            Name = clip,
            Tracks =
            [
                PropertyTrack.Angles("front", pitch: Curve.Smooth((0, -from), (seconds, -to))),
                PropertyTrack.Angles("back", pitch: Curve.Smooth((0, from), (seconds, to))),
            ],
        };

        // Opening takes 2 seconds and snapping shut 0.08. The clip names must match those given to
        // SceneItemPlay.
        PropertyPlayer jaws = trap.Add(new PropertyPlayer { Clips = [Swing("open", ShutDegrees, 0, 2), Swing("shut", 0, ShutDegrees, 0.08f)] });
        return trap.Add(new SceneItemPlay { ani = jaws, onClip = "open", offClip = "shut" }).Owner;
    }
}
