/*
 * Appends item and monster locations to a level's lists, with the ids of both drawn from the same
 * GenLocId. Values go in as given, so a caller that wants a point on the ground must put it there
 * first.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>Adds the level's spawn locations, each under the next id.</summary>
public static class Locations
{
    public static void AddItemLoc(this PosConfig positions, string tid, Vector3 pos, int count, float radius, float rate, int times) =>
        positions.itemLocs.Add(new ItemLoc { locId = positions.GenLocId(), tid = tid, pos = pos, radius = radius, rate = rate, times = times, count = count });

    public static void AddMonsterLoc(this PosConfig positions, string tid, Vector3 pos, float radius, TimeNode time, float rate, int times) =>
        positions.monsterLocs.Add(new MonsterLoc { locId = positions.GenLocId(), tid = tid, pos = pos, radius = radius, time = time, rate = rate, times = times });
}
