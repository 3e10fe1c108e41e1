/*
 * Lays out the whole valley once and hands it to the level, its navigation graph and the checks.
 * The first use of Instance runs the constructor, where each step takes its space from the shared
 * grounds or adds to the shared Positions, so the order of the steps decides the layout. Describe
 * then calls Roots, which gathers the finished objects and adds the roads, camera, managers and
 * baked daylight. The lightmaps are baked from the ground and all that stands under grounds.Root,
 * so they must come after the layout.
 */
using FrameWork;
using FrameWork.PathFinding;
using KavoGame;

namespace Kavo.Content;

/// <summary>The world's level: the land and all that stands on it, its light and weather, its camera and its start positions.</summary>
public sealed class Valley
{
    /// <summary>
    /// Both the camera's far clip and, less 5 m, the end of the day's fog: at 125 m the fog has
    /// closed before the clip at 130 m can cut anything off in view.
    /// </summary>
    private const float SightMetres = 130;

    /// <summary>Farther off, a creature is a few pixels deep in the fog, which are not worth its thousand triangles.</summary>
    private const float CreatureSightMetres = 80;

    /// <summary>
    /// The constructor runs at the first read of Value, once even if several threads ask. If it
    /// throws, the same exception comes back at every later read.
    /// </summary>
    private static readonly Lazy<Valley> laidOut = new(() => new Valley());

    /// <summary>
    /// These initialisers, and that of Positions, run before the constructor's body, which can
    /// therefore fill them.
    /// </summary>
    private readonly Grounds grounds = new();
    private readonly SceneObject ground = Turf.Ground();
    private readonly SceneObject lake = Turf.Lake();
    private readonly SceneObject grass;

    private Valley()
    {
        foreach (Trail road in Roads.All)
        {
            foreach ((Vector3 point, _, _) in road.Steps)
            {
                // Two circles at each step of the road: on the Highway, 6.5 m is marked Clear and
                // 4.1 m, just past the asphalt, is marked Covered.
                grounds.Take(point, road.Width / 2 + 2.5f, Grounds.Use.Clear);
                grounds.Take(point, road.Width / 2 + 0.1f, Grounds.Use.Covered);
            }
        }
        // Only the middle of a place is kept clear, which leaves its outer part to the steps
        // below: the wreck gets 10.2 m, and the village 18 rather than 31.2. The camp has its own,
        // wider figure.
        foreach (Place place in Place.All)
            grounds.Take(place.At(), place == Place.Camp ? 22 : MathF.Min(place.Radius * 0.6f, 18), Grounds.Use.Clear);

        // From here on every step that gets the grounds finds what the roads, the places and the
        // earlier steps have taken. Moving one changes what is free for those after it.
        Settlements.Lay(grounds);
        BuildingPlot.Stake(grounds);
        Outposts.Lay(grounds);
        Wayside.Lay(grounds);
        Wilds.Plant(grounds);
        grass = Wilds.Cover(grounds);
        // Rooms is read from what stands under grounds.Root at the time, so loot must be laid
        // after the buildings; before them it would find no rooms.
        Loot.Lay(Positions, grounds, Rooms);
        Hordes.Lay(Positions, grounds);
        Herds.Lay(Positions, grounds);
        Armoury.Lay(Positions);
        BuildingPlot.Stock(Positions);
    }

    /// <summary>Laid out once for the level, its navigation graph and their checks.</summary>
    public static Valley Instance => laidOut.Value;

    /// <summary>
    /// The very objects that Roots puts in the level, not copies. Roads, details and grass are left
    /// out.
    /// </summary>
    public SceneObject[] Solids => [ground, lake, grounds.Root];

    /// <summary>
    /// The wreck's spot is also where Viewpoint sets the camera. The other positions are added by
    /// the constructor's last steps.
    /// </summary>
    public PosConfig Positions { get; } = new() { guideHostPos = Place.Wreck.At(0.5f, 0.5f), hostPos = Place.Camp.At(1, -1) };

    public IReadOnlyList<Vector3> Sights => grounds.Sights;

    /// <summary>A spot on the floor of every room.</summary>
    public IEnumerable<Vector3> Rooms =>
        grounds.Root.Transform.Children.SelectMany(thing => thing.Children).Where(mount => mount.Owner.Name == Houses.RoomMount).Select(mount => mount.Position);

    [BakedLevel(Const.MAIN_LEVEL)]
    private static IEnumerable<SceneObject> Describe() => Instance.Roots();

    private static SceneObject Viewpoint(Vector3 start)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Angles = new Vector3(45, 0, 0);
        // The angles must be set first, since Forward follows from them. Looking down at 45
        // degrees, the camera stands about 6.2 m above the start and 4.2 m behind it.
        camera.Transform.Position = start + Vector3.Up * 2 - camera.Transform.Forward * 6;
        camera.Add(new Camera { FarClip = SightMetres, FieldOfView = 62 });
        camera.Add(new CameraFollow { followOffset = new(0, 1.6f, 0), xRot = 30, yRot = -35, minDist = 2.5f, maxDist = 11 });
        camera.Add(new CameraCollision { roofLayerMask = 1 << Layers.Roofs });
        camera.Add(new SightClearer { Mask = 1 << Layers.Trees, FadedOpacity = 0.16f });
        camera.Add(new SightClearer { Mask = 1 << Layers.Roofs });
        // Each distance is shorter than the far clip; a longer one would have no effect.
        camera.Add(new LayerCullingDistance
        {
            distInfos =
            [
                new() { layer = Layers.Detail, distance = 34 }, new() { layer = Layers.Small, distance = 70 },
                new() { layer = Const.LAYER_ITEM, distance = 45 }, new() { layer = Const.LAYER_BIG_ITEM, distance = 80 },
                new() { layer = Const.LAYER_MONSTER, distance = CreatureSightMetres },
            ],
        });
        camera.Add(new WeatherCtrl { rain = Weather.Rain(camera.Transform), snow = Weather.Snow(camera.Transform), minTime = 70, maxTime = 200 });
        return camera;
    }

    private SceneObject[] Roots()
    {
        SceneObject details = Chunks.Of("Details", grounds.Details, squareMetres: 16);
        // The camera's 34 m limit for details goes by layer, so every mesh that the chunks produce
        // has to be moved to that layer.
        details.GetAllBelow<MeshView>().ForEach(view => view.Owner.Layer = Layers.Detail);
        var light = new SceneObject("light");
        new SceneObject("shadow", light.Transform).Add<ShadowLoc>();
        return
        [
            ground, lake, grounds.Root, Chunks.Of("Roads", Roads.Surfaces()), details, Viewpoint(Positions.guideHostPos), grass,
            Daylight(), light, Managers.Describe(), new SceneObject("PosData").Add(Positions).Owner,
            GraphBase(),
        ];
    }

    /// <summary>The world's graph, which is also the ground that shelters are built on.</summary>
    private static SceneObject GraphBase()
    {
        var root = new SceneObject("AStarBase");
        // The inner Add runs first, so the graph's data is already on the object when BuildingBase
        // is added with a reference to it.
        root.Add(new BuildingBase { inData = root.Add(new AstarData { dataFile = Walkways.GraphFile }) });
        return root;
    }

    private SceneObject Daylight()
    {
        // The same two directions go into the bakes and into the lighting below, so that the baked
        // shade agrees with the light that falls.
        Vector3 sun = Vector3.Forward.Rotated(Rotations.Euler(52, -48, 0)), moon = Vector3.Forward.Rotated(Rotations.Euler(58, 60, 0));
        // The moon's map has texels twice as wide as the sun's, and so a quarter as many. Heights
        // come from Land.HeightAt over the whole square of the land.
        Lightmap Shade(Vector3 direction, float metresPerTexel) =>
            new LightmapBaker([ground, grounds.Root], new Rect(0, 0, Land.Size, Land.Size), metresPerTexel, Land.HeightAt).Bake(direction);

        // Both bakes measure the same ground, which one copy serves.
        Lightmap day = Shade(sun, 0.25f), night = Shade(moon, 0.5f);
        night.Ground = day.Ground;

        var daynight = new SceneObject("daynight");
        DayNight switcher = daynight.Add(new DayNight
        {
            atmosphere = daynight.Add<Atmosphere>(),
            sun = daynight.Add<SunLight>(),
            dayData = new Lighting
            {
                Lightmap = day,
                SunDirection = sun,
                SunColor = new(0.86f, 0.75f, 0.52f),
                SkyLight = new(0.62f, 0.68f, 0.8f),
                GroundLight = new(0.56f, 0.52f, 0.46f),
                FogColor = Palette.Haze,
                FogStart = 22,
                FogEnd = SightMetres - 5,
            },
            nightData = new Lighting
            {
                Lightmap = night,
                SunDirection = moon,
                SunColor = new(0.24f, 0.3f, 0.42f),
                SkyLight = new(0.27f, 0.33f, 0.52f),
                GroundLight = new(0.19f, 0.22f, 0.34f),
                FogColor = Color.Hex(0x101A33),
                FogStart = 8,
                FogEnd = 70,
            },

            // Under cloud the sun shows only as a brighter side, the sky lights the shade nearly as well as the sun the
            // open ground, and the rain closes the distance in grey.
            dayCloudData = new Lighting
            {
                SunColor = new(0.34f, 0.33f, 0.31f),
                SkyLight = new(0.66f, 0.69f, 0.75f),
                GroundLight = new(0.56f, 0.55f, 0.53f),
                FogColor = Color.Hex(0xA9B3B9),
                FogStart = 16,
                FogEnd = 110,
                CloudCover = 0.95f,
            },
            nightCloudData = new Lighting
            {
                SunColor = new(0.1f, 0.12f, 0.17f),
                SkyLight = new(0.3f, 0.35f, 0.5f),
                GroundLight = new(0.2f, 0.22f, 0.31f),
                FogColor = Color.Hex(0x141C2E),
                FogStart = 7,
                FogEnd = 58,
                CloudCover = 0.95f,
            },
        });
        // Called only once all four sets of lighting are in place, so that the level opens in
        // daylight without a fade.
        switcher.Day(atOnce: true);
        return daynight;
    }
}
