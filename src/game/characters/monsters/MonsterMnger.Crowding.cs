namespace KavoGame;

public sealed partial class MonsterMnger
{
    /// <summary>Bodies this much further apart than their radii look apart, with room for arms held out and swung.</summary>
    private const float RoomMetres = 0.22f;

    /// <summary>A body is never drawn further than this from where its monster stands, so that it still stands where it acts.</summary>
    private const float MostShiftMetres = 0.45f;

    private readonly List<Monster> crowd = [];

    /// <summary>
    /// Monsters that chase one player take the same ways and stop at the same reach, and would be drawn inside each other
    /// or inside the player. Each body of those awake is drawn shifted out of the others; the monsters themselves stay
    /// where the rules put them.
    /// </summary>
    private void KeepBodiesApart(float deltaTime)
    {
        crowd.Clear();
        foreach (Monster monster in List)
        {
            if (!monster.IsDead && !monster.isSleeping && monster.IsBodyLoaded())
                crowd.Add(monster);
        }

        Player? host = HostPlayer.Current is { IsDead: false } living && living.IsBodyLoaded() ? living : null;
        for (int i = 0; i < crowd.Count; i++)
        {
            Monster monster = crowd[i];
            Vector3 at = monster.GetPos();
            Vector3 wanted = Vector3.Zero;
            for (int j = 0; j < crowd.Count; j++)
            {
                if (j != i)
                    wanted += Away(at, monster.GetBodyRadius(), crowd[j].GetPos(), crowd[j].GetBodyRadius(), share: 0.5f, pair: Math.Min(i, j) * 7 + Math.Max(i, j), first: i < j);
            }
            if (host is not null)
            {
                wanted += Away(at, monster.GetBodyRadius(), host.GetPos(), host.GetBodyRadius(), share: 1, pair: i, first: true);

                // The ring that closes round the player parts sideways, never onto him.
                Vector3 fromHost = (at - host.GetPos()).WithY(0);
                if (fromHost.LengthSquared() > 1e-4f && Vector3.Dot(wanted, fromHost) < 0)
                    wanted -= fromHost * (Vector3.Dot(wanted, fromHost) / fromHost.LengthSquared());
            }

            float length = wanted.Length();
            monster.EaseBodyShift(length > MostShiftMetres ? wanted * (MostShiftMetres / length) : wanted, deltaTime);
        }
        crowd.Clear();
    }

    /// <summary>The share of the overlap of two bodies by which the first moves off the second, level.</summary>
    private static Vector3 Away(Vector3 at, float radius, Vector3 other, float otherRadius, float share, int pair, bool first)
    {
        Vector3 apart = (at - other).WithY(0);
        float room = radius + otherRadius + RoomMetres, distance = apart.Length();
        if (distance >= room || MathF.Abs(at.Y - other.Y) > 1.5f)
            return Vector3.Zero;

        // Two that stand on one spot part along a turn of their pair's own, each the other way, so that a third doesn't take it.
        Vector3 way = distance > 0.01f ? apart / distance : new Vector3(MathF.Cos(pair * 2.4f), 0, MathF.Sin(pair * 2.4f)) * (first ? 1 : -1);
        return way * ((room - distance) * share);
    }
}
