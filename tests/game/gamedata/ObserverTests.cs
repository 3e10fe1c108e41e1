/*
 * Checks that a fixed observer already sees what stands in its range once it is constructed, with
 * no frame run in between.
 */
using static KavoGame.Tests.MonsterWorld;

namespace KavoGame.Tests;

public sealed class ObserverTests : IDisposable
{
    private readonly MonsterWorld world = new(Npc("Biter"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fixed_observer_starts_with_the_player_and_the_monsters_that_stand_in_its_range()
    {
        Monster near = world.Spawn("Biter", At(12, 10));
        world.Spawn("Biter", At(30, 10));

        // The host at x = 10 and the near monster at 12 are each 1 m away; the one at 30 is 19 m
        // off.
        var observer = new StaticObserver(new Marker(), At(11, 10), range: 2);

        Assert.Equal(new HashSet<ObjBase> { Host, near }, observer.seeObjs.Keys.ToHashSet());
    }

    /// <summary>An owner that is only a place.</summary>
    private sealed class Marker : ObjBase
    {
        public override ObjType objType => ObjType.O_DUMMY;

        public override void Load(Action? done = null) { }
    }
}
