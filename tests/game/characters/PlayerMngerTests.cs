/*
 * Checks which player a ray picks when two stand almost equally far along it, with one excluded,
 * and with one dead.
 */
namespace KavoGame.Tests;

public sealed class PlayerMngerTests : IDisposable
{
    private readonly MonsterWorld world = new(MonsterWorld.Npc("Biter"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_ray_meets_the_first_added_of_two_players_at_one_distance_and_never_a_dead_one()
    {
        Player host = MonsterWorld.Host;
        Player other = PlayerMnger.Instance.AddPlayer(HostPlayer.NewCharacter, -1);

        // Beside the host, and nearer along the ray by less than a rounding.
        other.EnterScene(new Vector3(10 - 0.00005f, 0, 10.2f));
        // The second body loads over several frames, and the ray is cast only once its config is
        // there.
        world.host.RunUntil(() => other.config is not null);
        var ray = new Ray(new Vector3(0, 1, 10.1f), Vector3.Right);

        Assert.Same(host, PlayerMnger.Instance.Intersets(ray, except: null, out float dist));
        // The host stands at x = 10 and its capsule radius is 0.3, hence 9.7.
        Assert.Equal(9.7f, dist, 0.001f);
        Assert.Same(other, PlayerMnger.Instance.Intersets(ray, except: host, out _));

        // With the host dead, the ray passes to the other player without any exclusion.
        host.BeHurt(1000, -1);
        Assert.Same(other, PlayerMnger.Instance.Intersets(ray, except: null, out _));
    }
}
