/*
 * Furnishes the quarry, the checkpoint, the dump and the depot with machines, fences, heaps and
 * signs. Lay runs one method for each site, which sets its props at fixed offsets from the middle
 * of its place into the shared Grounds; the dump and the depot get their drums and warnings from
 * Spoil. The use given with a prop steers Wilds: Covered ground gets no grass and no sown plants,
 * while Clear ground is only kept from the sown ones. Wilds reads those marks, so the sites have
 * to be laid before it plants.
 */
using static Kavo.Content.Grounds;

namespace Kavo.Content;

/// <summary>The places where people worked, kept guard, or spoiled the ground.</summary>
public static class Outposts
{
    public static void Lay(Grounds grounds)
    {
        Quarry(grounds, Place.Quarry);
        Checkpoint(grounds, Place.Checkpoint);
        Dump(grounds, Place.Dump);
        Depot(grounds, Place.Depot);
    }

    private static void Quarry(Grounds grounds, Place place)
    {
        grounds.Put(Works.Digger(), place.At(7, -3), yaw: 140);
        grounds.Put(Vehicles.Truck(Palette.Orange, Palette.Grey).Solid(0.95f), place.At(-9, 4), yaw: 340);
        grounds.Put(Works.Container(Palette.Blue), place.At(10, 15), yaw: 70, use: Use.Covered);
        grounds.Put(Works.Drums(Palette.Red), place.At(4, 9), use: Use.Covered);
        grounds.Put(RoadGear.Sign("QUARRY", Palette.Ochre), place.At(-8, 27), yaw: 330);
        for (int i = 0; i < 5; i++)
        {
            grounds.Put(Works.Heap(i % 2 == 0 ? Palette.Stone : Palette.Sand, i), place.At() + Polar(70 + 48 * i, 18));
            // The radius alternates, as i % 2 * 13 is worked out first: 10, 23, 10, 23, 10 metres,
            // so the blocks fall inside and outside the ring of heaps at 18.
            grounds.Put(Works.CutStone(), place.At() + Polar(95 + 50 * i, 10 + i % 2 * 13), yaw: 37 * i);
        }
        // The crags wall in only part of the rim, from bearing 62 to 62 + 11 * 15 = 227. The rest
        // stays open as the way in.
        for (int i = 0; i < 16; i++)
            grounds.Put(Rocks.Crag(i % 5).Solid(0.65f), place.At() + Polar(62 + 11 * i, place.Radius + 0.5f), yaw: 70 * i, scale: 1.2f);
        grounds.Strew(Rocks.Pebbles, place.At(), radius: 28, count: 120);

        // The trucks wore a pair of ruts into the floor, from the way in past the heaps to the digger.
        var ruts = new Trail(1, (place.X - 8, place.Z + 30), (place.X - 5, place.Z + 18), (place.X - 4, place.Z + 10), (place.X + 1, place.Z + 4), (place.X + 4, place.Z + 1));
        Color rut = Color.Lerp(Palette.Stone, Palette.Sand, 0.3f) * 0.66f;
        // Each rut is 0.26 m wide with its middle 0.85 m off the trail, so the pair is 1.7 m
        // apart.
        foreach (float side in (float[])[-1, 1])
            grounds.Details.Add(ruts.Ribbon([side * 0.85f - 0.13f, side * 0.85f + 0.13f], (point, _) => new Corner(Land.OnGround(point) + Vector3.Up * 0.03f, rut)));
    }

    private static void Checkpoint(Grounds grounds, Place place)
    {
        Shape barrier = Works.Barrier(), sandbags = Works.Sandbags(), fence = Works.WireFence(), tent = CampGear.Tent(Palette.Army).Scaled(1.8f, 1.6f, 2).Solid(0.65f);
        Shape crates = Group(CampGear.Crate().Row(2, x: 0.9f), CampGear.Crate().Turned(yaw: 20).At(y: 0.8f)).Tinted(new Color(0.6f, 0.8f, 0.6f)).Solid();
        // Both x and z are multiplied by side, so the second half is the first turned half round
        // the middle, not mirrored: the gates stand at (20, 4.8) and (-20, -4.8).
        foreach (int side in (int[])[-1, 1])
        {
            grounds.Put(Works.BoomGate(), place.At(side * 20, side * 4.8f), yaw: 90 * side);
            grounds.Put(barrier, place.At(side * 26, side * 2.4f), yaw: 90);
            grounds.Put(barrier, place.At(side * 12, side * -2.6f), yaw: 80);
            grounds.Put(sandbags, place.At(side * 17, side * -7), yaw: 90);
            grounds.Put(sandbags, place.At(side * 3, side * 6.5f));
            grounds.Put(Works.Tower(Palette.Army, Palette.Army * 0.8f), place.At(side * 16, side * 11), use: Use.Clear);
            grounds.Put(tent, place.At(side * -6, side * 14), yaw: 90 + 90 * side, use: Use.Covered);
            grounds.Put(crates, place.At(side * -1.5f, side * 9), yaw: 15);
            grounds.Put(RoadGear.Sign("STOP", Palette.Danger), place.At(side * 29, side * 6), yaw: 90);
            grounds.Fence(fence, place.At(-21, side * 21), place.At(21, side * 21));
            // These two runs stop 6 m short of the middle line on either side, which leaves a 12 m
            // opening for the road at each end.
            grounds.Fence(fence, place.At(side * 21, 21), place.At(side * 21, 6));
            grounds.Fence(fence, place.At(side * 21, -21), place.At(side * 21, -6));
        }
        grounds.Put(Vehicles.Truck(Palette.Army, Palette.Khaki).Solid(0.95f), place.At(6, 12), yaw: 190);
        grounds.Put(Works.Container(Palette.Army), place.At(-6, -16), yaw: 90, use: Use.Covered);
        grounds.Put(RoadGear.TrafficCone().Row(4, x: 1.5f), place.At(-4, 0), yaw: 20);
        grounds.Strew(RoadGear.Litter, place.At(), radius: 16, count: 12);
    }

    private static void Dump(Grounds grounds, Place place)
    {
        Spoil(grounds, place, gateYaw: 135);
        // Grounded comes after the roll, because tipping the truck on its side changes which part
        // of it is lowest.
        grounds.Put(Vehicles.Truck(Palette.Paper, Palette.Yellow).Turned(roll: 88).Grounded().Solid(0.95f), place.At(-4, 7), yaw: 60);
        for (int i = 0; i < 4; i++)
            grounds.Put(Works.Heap(Palette.Mud, i), place.At() + Polar(200 + 62 * i, 15));
    }

    private static void Depot(Grounds grounds, Place place)
    {
        Spoil(grounds, place, gateYaw: 252);
        grounds.Put(Houses.Shop("DEPOT 7", Palette.Iron), place.At(3, 17), yaw: 180);
        grounds.Put(Works.Tank().Row(3, x: 4.2f), place.At(14, -4));
        grounds.Put(Works.Container(Palette.Rust), place.At(-4, -16), yaw: 100, use: Use.Covered);
    }

    /// <summary>
    /// The gate is a bearing from the middle, and only the ring of signs depends on it.
    /// </summary>
    private static void Spoil(Grounds grounds, Place place, float gateYaw)
    {
        Shape warning = RoadGear.Sign("TOXIC", Palette.Danger);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 137 degrees with a slowly growing radius, 4 to 10.3 m, scatter the drums in
            // a spiral without lining them up.
            Vector3 point = place.At() + Polar(20 + 137 * i, 4 + i * 0.9f);
            grounds.Put(Works.Drums(Palette.Yellow, i + (int)place.X), point, yaw: 80 * i, use: Use.Covered);
            grounds.Put(Works.Puddle(i), point + Polar(80 * i + 80, 2.2f), use: Use.Covered);
            // Eight signs at 45 degrees close the ring. The shift of 8 keeps the gate's own
            // bearing free: for a gate at 135 the nearest signs stand at 143 and 98.
            grounds.Put(warning, place.At() + Polar(gateYaw + 8 + 45 * i, place.Radius + 3), yaw: gateYaw + 45 * i);
        }
    }
}
