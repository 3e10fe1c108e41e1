namespace KavoGame;

public sealed partial class MonsterMnger
{
    /// <summary>Bodies this much further apart than their radii look apart, with room for arms held out and swung.</summary>
    private const float RoomMetres = 0.22f;

    /// <summary>A body is never drawn further than this from where its monster stands, so that it still stands where it acts.</summary>
    private const float MostShiftMetres = 0.45f;

    /// <summary>Within this of the player a body is never drawn nearer him than its monster stands.</summary>
    private const float RingMetres = 3;

    /// <summary>How many times the bodies of a crowd are pushed apart each frame; a few settle a ring round the player.</summary>
    private const int PartingPasses = 6;

    private readonly List<Monster> crowd = [];
    private readonly List<Vector3> drawnAt = [];

    /// <summary>
    /// Monsters that chase one player take the same ways and stop at the same reach, and would be drawn inside each other
    /// or inside the player. The bodies of those awake are drawn pushed apart, a few passes a frame; the monsters
    /// themselves stay where the rules put them.
    /// </summary>
    private void KeepBodiesApart(float deltaTime)
    {
        crowd.Clear();
        drawnAt.Clear();
        foreach (Monster monster in List)
        {
            if (!monster.IsDead && !monster.isSleeping && monster.IsBodyLoaded())
            {
                crowd.Add(monster);
                drawnAt.Add(monster.GetPos());
            }
        }

        Player? host = HostPlayer.Current is { IsDead: false } living && living.IsBodyLoaded() ? living : null;
        for (int pass = 0; pass < PartingPasses; pass++)
        {
            for (int i = 0; i < crowd.Count; i++)
            {
                for (int j = i + 1; j < crowd.Count; j++)
                    PushApart(i, j);
                if (host is not null)
                    drawnAt[i] += Away(drawnAt[i], crowd[i].GetBodyRadius(), host.GetPos(), host.GetBodyRadius(), share: 1, pair: i);
                drawnAt[i] = crowd[i].GetPos() + Held(crowd[i].GetPos(), drawnAt[i] - crowd[i].GetPos(), host);
            }
        }

        for (int i = 0; i < crowd.Count; i++)
            crowd[i].EaseBodyShift(drawnAt[i] - crowd[i].GetPos(), deltaTime);
        crowd.Clear();
    }

    private void PushApart(int first, int second)
    {
        Vector3 push = Away(drawnAt[first], crowd[first].GetBodyRadius(), drawnAt[second], crowd[second].GetBodyRadius(), share: 0.5f, pair: first * 7 + second);
        (drawnAt[first], drawnAt[second]) = (drawnAt[first] + push, drawnAt[second] - push);
    }

    /// <summary>
    /// A shift within bounds: no longer than the most, and near the player never toward him, where a push onto him
    /// turns along the ring that closes round him.
    /// </summary>
    private static Vector3 Held(Vector3 at, Vector3 shift, Player? host)
    {
        Vector3 fromHost = host is null ? Vector3.Zero : (at - host.GetPos()).WithY(0);
        if (fromHost.LengthSquared() is > 1e-4f and < RingMetres * RingMetres && Vector3.Dot(shift, fromHost) < 0)
        {
            Vector3 outward = fromHost.Normalized(), along = new(-outward.Z, 0, outward.X);
            float inward = -Vector3.Dot(shift, outward);
            shift += outward * inward + along * (inward * (Vector3.Dot(shift, along) < 0 ? -1 : 1));
        }
        float length = shift.Length();
        return length > MostShiftMetres ? shift * (MostShiftMetres / length) : shift;
    }

    /// <summary>The share of the overlap of two bodies by which the first moves off the second, level.</summary>
    private static Vector3 Away(Vector3 at, float radius, Vector3 other, float otherRadius, float share, int pair)
    {
        Vector3 apart = (at - other).WithY(0);
        float room = radius + otherRadius + RoomMetres, distance = apart.Length();
        if (distance >= room || MathF.Abs(at.Y - other.Y) > 1.5f)
            return Vector3.Zero;

        // Two drawn on one spot part along a turn of their pair's own, so that a third doesn't take the same way.
        Vector3 way = distance > 0.01f ? apart / distance : new Vector3(MathF.Cos(pair * 2.4f), 0, MathF.Sin(pair * 2.4f));
        return way * ((room - distance) * share);
    }
}
