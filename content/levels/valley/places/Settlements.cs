/*
 * Builds the wreck, the camp, the fuel station, the village, the farm, the forest lodge and the
 * shore out of ready-made shapes. Lay calls one method for each, and they share nothing but the
 * Grounds they fill and the Rooted helper. Props go in through Put, Fence and Strew at offsets
 * from the place, while wheel ruts are added straight to Details from world coordinates. Wilds
 * grows no grass on ground marked Covered and sows plants only where it is still Free, so these
 * places have to be laid before it runs.
 */
using static Kavo.Content.Grounds;

namespace Kavo.Content;

/// <summary>The places where people lived, or still do.</summary>
public static class Settlements
{
    public static void Lay(Grounds grounds)
    {
        Wreck(grounds, Place.Wreck);
        Camp(grounds, Place.Camp);
        Station(grounds, Place.Station);
        Village(grounds, Place.Village);
        Farm(grounds, Place.Farm);
        Lodge(grounds, Place.Forest);
        Shore(grounds, Place.Shore);
    }

    /// <summary>
    /// Gives a hand-placed tree the same narrow obstacle, 0.4 m wide and 2 m high, that Wilds gives
    /// to the trees it sows, so that the trunk blocks the way and the crown doesn't.
    /// </summary>
    private static Shape Rooted(Shape tree) => tree + Obstacle(0.4f, 2, 0.4f);

    /// <summary>
    /// The ruts run in from (14, 11) and end at (-1.5, 5.2), just short of the car at (-3.5, 4.2);
    /// move the car and the trail has to follow. The second rut is a copy of the first, 1.5 m along
    /// z.
    /// </summary>
    private static void Wreck(Grounds grounds, Place place)
    {
        grounds.Put(Vehicles.Wreck().Solid(0.85f), place.At(-3.5f, 4.2f), yaw: 245, use: Use.Covered);
        grounds.Put(Rooted(Trees.Dead(2)), place.At(-5.8f, 3.1f));
        // The roll lays the wheel flat, and the lift of 0.12 is half of its 0.24 width, so that it
        // rests on the ground and isn't sunk in it.
        grounds.Put(Vehicles.Wheel(0.34f, 0.24f, Palette.Steel).Turned(roll: 90).At(y: 0.12f), place.At(1.5f, 5.5f));
        grounds.Put(RoadGear.GuardRail(), place.At(-8, 6.6f), yaw: 92);
        grounds.Put(RoadGear.GuardRail().Turned(roll: 50), place.At(5, 6.2f), yaw: 104);
        grounds.Put(RoadGear.Sign("KAVO 1", Palette.Green * 0.7f), place.At(11, 5.6f), yaw: 200);
        grounds.Put(Rooted(Trees.Oak(3)), place.At(-13, -4), layer: Layers.Trees);
        grounds.Put(Rooted(Trees.Birch(1)), place.At(13, -3), layer: Layers.Trees);
        grounds.Strew(RoadGear.Litter, place.At(-1, 3), radius: 4, count: 6);
        // Where the car ran off the road it tore two ruts through the turf.
        grounds.Details.Add(new Trail(1, (place.X + 14, place.Z + 11), (place.X + 5, place.Z + 9.5f), (place.X - 1.5f, place.Z + 5.2f))
            .Ribbon([-0.17f, 0.17f], (point, _) => new Corner(Land.OnGround(point) + Vector3.Up * 0.04f, Palette.Soil * 0.8f)).Row(2, z: 1.5f));
    }

    /// <summary>
    /// The middle of the yard is kept open: the nearest thing put down is the log, some 6.7 m out,
    /// and only pebbles and straw are strewn closer.
    /// </summary>
    private static void Camp(Grounds grounds, Place place)
    {
        grounds.Put(CampGear.Tent(Palette.Canvas).Solid(0.65f), place.At(-6, 7), yaw: 140, use: Use.Covered);
        grounds.Put(CampGear.Tent(Palette.Army).Solid(0.65f), place.At(-0.5f, 9.5f), yaw: 178, use: Use.Covered);
        grounds.Put(CampGear.Tent(Palette.Orange).Solid(0.65f), place.At(-9.5f, -2), yaw: 80, use: Use.Covered);
        grounds.Put(CampGear.Crate().Solid(), place.At(3.4f, 8.2f), yaw: 15, use: Use.Covered);
        grounds.Put(CampGear.Crate(0.6f).Solid(), place.At(2.6f, 7.4f), yaw: 50, use: Use.Covered);
        // A seat behind the trader, who stands at (-4, 3), clear of his legs.
        grounds.Put(Timber.Log(4).Solid(0.8f), place.At(-4.6f, 4.9f), yaw: 75);
        grounds.Put(FarmGear.LogPile(), place.At(-11, 3), yaw: 20);
        grounds.Put(Works.Drums(Palette.Blue), place.At(-4.6f, 11), use: Use.Covered);
        grounds.Put(RoadGear.Sign("CAMP", Palette.Walnut), place.At(-15, 12), yaw: 140);
        grounds.Put(Works.Tower(Palette.Deadwood, Palette.Canvas), place.At(-12, -10), yaw: 20, Use.Clear);
        grounds.Fence(FarmGear.RailFence(), place.At(-10, 13), place.At(4, 14));
        // The yard is trodden bare, not swept: grit lies about it, low enough to build over.
        grounds.Strew(Rocks.Pebbles, place.At(0, 2), radius: 10, count: 60);
        grounds.Strew(FarmGear.Straw, place.At(-3, 5), radius: 7, count: 10);
    }

    /// <summary>
    /// Ten slabs of 2.96 m at a pitch of 3 span 9 * 3 + 2.96 = 29.96 m, and nine span 26.96 m. The
    /// bed is a little smaller, 29.9 by 26.9, so it doesn't show round the edge, and 1 cm lower, so
    /// it shows only in the 4 cm joints. A change to the pitch or the counts needs a new bed size.
    /// All of it is Covered, or grass would come up through the paving.
    /// </summary>
    private static void Station(Grounds grounds, Place place)
    {
        // The slabs lie on a dark bed, so that their joints read as grimy seams and not as lines of bright grass.
        grounds.Put(Group(
            Block(29.9f, 0.03f, 26.9f, Palette.StoneDark * 0.8f),
            Block(2.96f, 0.04f, 2.96f, Palette.Concrete).Row(10, x: 3).Row(9, z: 3).Varied(0.04f).Weathered(Palette.Asphalt, 0.35f, 3)), place.At(0, -4), use: Use.Covered);
        grounds.Put(RoadGear.Canopy(), place.At(0, -7));
        grounds.Put(Houses.Shop("MARKET", Palette.Red), place.At(0, 9), yaw: 180);
        grounds.Put(Vehicles.Car(1).Solid(0.92f), place.At(5.4f, -7), yaw: 4);
        grounds.Put(Vehicles.Pickup(4).Solid(0.92f), place.At(-11, 3), yaw: 200);
        grounds.Put(RoadGear.Skip(), place.At(8.5f, 7), yaw: 90);
        grounds.Put(RoadGear.Tyres(), place.At(-7, 7));
        grounds.Put(Works.Tank(), place.At(18, 3));
        grounds.Put(RoadGear.Sign("FUEL 24H", Palette.Red).Scaled(1.5f), place.At(-13, -14), yaw: 90);
        grounds.Put(RoadGear.TrafficCone().Row(3, x: 1.2f), place.At(-1, -13));
        grounds.Strew(RoadGear.Litter, place.At(0, -3), radius: 12, count: 16);
    }

    private static void Village(Grounds grounds, Place place)
    {
        Shape pickets = FarmGear.Pickets(), lamp = RoadGear.Lamp(), apple = Rooted(Trees.Apple(2)), flags = Block(1.3f, 0.05f, 0.7f, Palette.StoneLight).Row(6, z: 0.8f).Varied();
        Shape pavement = Block(1.4f, 0.1f, 1.46f, Palette.Concrete, 0.03f).Row(14, z: 1.5f).Varied(0.05f);
        // Index numbers the cottages 0 to 6, which varies the houses, the bushes and the turn of
        // the apple trees. Side -1 has four and side 1 three, because the pharmacy at (13, 15)
        // takes the free plot there.
        foreach ((int number, (int side, float z)) in new (int, float)[] { (-1, -34), (1, -36), (-1, -13), (1, -14), (-1, 15), (-1, 36), (1, 35) }.Index())
        {
            // The yaw of -90 * side turns the two rows to face each other across the street. A
            // cottage is thus turned half round from one side to the other, which is why the
            // offsets along z that belong to its front carry side as well.
            grounds.Put(Houses.Cottage(number), place.At(side * 14, z), yaw: -90 * side);
            grounds.Put(flags, place.At(side * 6.8f, z - side * 1.6f), yaw: 90, use: Use.Covered);
            // A strip is 13 * 1.5 + 1.46 = 20.96 m long, so those of the cottages at -34 and -13,
            // 21 m apart, meet almost without a gap.
            grounds.Put(pavement, place.At(side * 3.5f, z), use: Use.Covered);
            // The two runs of pickets leave a gap for the garden path. For the cottage at (1, -14)
            // it reaches from -17 to -13.8, and the path, 1.3 m wide, lies at -15.6.
            grounds.Fence(pickets, place.At(side * 5.5f, z - side * 3), place.At(side * 5.5f, z - side * 9));
            grounds.Fence(pickets, place.At(side * 5.5f, z + side * 0.2f), place.At(side * 5.5f, z + side * 9));
            grounds.Put(apple, place.At(side * 23, z + 4), yaw: number * 50, layer: Layers.Trees);
            grounds.Put(FarmGear.CropRow(FarmGear.Cabbage()).Row(3, z: 1.4f), place.At(side * 24, z - 4), use: Use.Covered);
            grounds.Put(Bushes.Flowering(number), place.At(side * 8.5f, z + side * 4));
            grounds.Put(lamp, place.At(side * 4.6f, z + 7), yaw: -90 * side);
        }
        grounds.Put(Houses.Shop("PHARMACY", Palette.Teal), place.At(13, 15), yaw: -90);
        grounds.Put(FarmGear.Well(), place.At(8, 4.5f));
        grounds.Put(RoadGear.Bench(), place.At(12, 5.5f), yaw: 180);
        grounds.Put(Vehicles.Car(3).Solid(0.92f), place.At(-1.4f, -20), yaw: 8);
        grounds.Put(Vehicles.Car(2).Solid(0.92f), place.At(1.2f, 9), yaw: 160);
        grounds.Put(RoadGear.Sign("KAVO", Palette.Blue), place.At(5, -50), yaw: 180);
        grounds.Strew(RoadGear.Litter, place.At(), radius: 14, count: 14);
    }

    private static void Farm(Grounds grounds, Place place)
    {
        grounds.Put(Houses.Barn(), place.At(-2, 19), yaw: 180);
        grounds.Put(Houses.Cottage(11), place.At(-17, -3), yaw: 90);
        grounds.Put(FarmGear.Silo(), place.At(8, 22));
        grounds.Put(Vehicles.Tractor().Solid(0.9f), place.At(5, 8), yaw: 230);
        grounds.Put(FarmGear.Well(), place.At(-7, -7));
        grounds.Put(FarmGear.Bales(), place.At(-6, 9.5f), yaw: 10);
        // Stands midway between the last row of cabbages at -13.6 and the first of maize at -15,
        // and between two columns, so it is clear of the crops.
        grounds.Put(FarmGear.Scarecrow(), place.At(18, -14.3f), yaw: 200);
        Shape maize = FarmGear.CropRow(FarmGear.Maize()), cabbages = FarmGear.CropRow(FarmGear.Cabbage()), bale = FarmGear.RoundBale(), fence = FarmGear.RailFence();
        // Four columns 6 m apart and twelve rows 1.4 m apart; i / 4 is a whole-number division
        // that gives the row. The first 20 fill five rows with cabbages, the other 28 seven with
        // maize: i = 21 is maize at (15, -15).
        for (int i = 0; i < 48; i++)
            grounds.Put(i < 20 ? cabbages : maize, place.At(9 + i % 4 * 6, -8 - i / 4 * 1.4f), use: Use.Covered);
        // Two rows of three, and the added i sets each bale a metre further back than the last: z
        // is 17, 18, 19, then 29, 30, 31.
        for (int i = 0; i < 6; i++)
            grounds.Put(bale, place.At(18 + i % 3 * 7, 17 + i / 3 * 9 + i), yaw: i * 65);
        // Three runs that share their corners make a pen, left open on the side towards the
        // cottage.
        grounds.Fence(fence, place.At(-10, -14), place.At(-10, -35));
        grounds.Fence(fence, place.At(-10, -35), place.At(-28, -32));
        grounds.Fence(fence, place.At(-28, -32), place.At(-31, -14));
        grounds.Fence(fence, place.At(5, -26), place.At(32, -26));

        // The tractor wore its tracks from the barn to where it stands and on to the fields, and dropped straw about.
        Color rut = Color.Lerp(Palette.Dirt, Palette.Soil, 0.45f);
        // The tracks come in two pieces that break off round the tractor at (5, 8), the second
        // ending beside the first cabbages. Trail takes world coordinates, hence place.X and
        // place.Z.
        foreach (Trail tracks in (Trail[])[
            new(1, (place.X - 2, place.Z + 15), (place.X + 0.5f, place.Z + 11), (place.X + 4, place.Z + 8.5f)),
            new(1, (place.X + 5, place.Z + 7), (place.X + 7, place.Z + 1), (place.X + 8, place.Z - 6))])
        {
            foreach (float side in (float[])[-1, 1])
                grounds.Details.Add(tracks.Ribbon([side * 0.8f - 0.16f, side * 0.8f + 0.16f], (point, _) => new Corner(Land.OnGround(point) + Vector3.Up * 0.03f, rut)));
        }
        grounds.Strew(FarmGear.Straw, place.At(0, 6), radius: 11, count: 18);
    }

    private static void Lodge(Grounds grounds, Place place)
    {
        grounds.Put(Houses.Cabin(), place.At(-4, 6), yaw: 180);
        grounds.Put(FarmGear.LogPile(), place.At(-9.5f, 3), yaw: 10);
        grounds.Put(Timber.Stump(1).Solid(0.5f), place.At(3, -2));
        grounds.Put(CampGear.Hearth(), place.At(-2, -2.5f), use: Use.Covered);
    }

    private static void Shore(Grounds grounds, Place place)
    {
        grounds.Put(Houses.Cabin(), place.At(-1, 8), yaw: 180);
        grounds.Put(FarmGear.Boat(), place.At(4, -7), yaw: 150, use: Use.Covered);
        // Turned keel up, the boat would lie below its own base, so it is raised by 0.4.
        grounds.Put(FarmGear.Boat().Turned(roll: 180).At(y: 0.4f), place.At(-5, -4), yaw: 70, use: Use.Covered);
        grounds.Put(RoadGear.Bench(), place.At(-1, -4), yaw: 160);
        grounds.Put(CampGear.Crate(0.6f).Solid(), place.At(3.2f, 4.4f), yaw: 25);
    }
}
