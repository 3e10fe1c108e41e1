using FrameWork;

namespace KavoGame;

// Spawning by the time of day. A location of a node spawns as its node or a night begins; a counted one spawns at a new
// game's start and then only as nights begin, by chance, and at most its number of times in the whole game.
public sealed partial class MonsterMnger
{
    /// <summary>How many queued monsters enter the world in one logic frame, so that a night's wave loads over frames.</summary>
    private const int stepEnterNum = 10;

    private readonly List<Monster> stepEnter = [];
    private bool isSteping;

    /// <param name="liveLocs">The locations that have a living monster; null at the world's entry.</param>
    private void AddOnTime(TimeNode node, HashSet<int>? liveLocs)
    {
        foreach (MonsterLoc loc in SceneData.Instance.posConfig.monsterLocs)
        {
            if (loc.IsInvalidated || liveLocs?.Contains(loc.locId) == true || !IsDue(loc, node, running: liveLocs is not null))
                continue;

            try
            {
                Monster monster = AddMonster(loc.tid, loc.locId, steping: liveLocs is not null);
                if (liveLocs is not null)
                    monster.EnableAi(true);
            }
            catch (KeyNotFoundException e)
            {
                Debugger.LogWarning("monster location {0} spawns {1}, which has no record: {2}", loc.locId, loc.tid, e.Message);
            }
        }
    }

    /// <summary>Clears away the bodies, and at a night's start the monsters that have no home; notes the locations still held.</summary>
    private void RemoveOffTime(TimeNode node, HashSet<int> liveLocs)
    {
        for (int i = List.Count - 1; i >= 0; i--)
        {
            Monster monster = List[i];
            if (monster.Loc is null ? node == TimeNode.NIGHT : monster.IsDead)
                RemoveMonster(monster, i);
            else if (monster.Loc is not null)
                liveLocs.Add(monster.locId);
        }
    }

    /// <summary>Counts the spawn of a counted location when it is due.</summary>
    private bool IsDue(MonsterLoc loc, TimeNode node, bool running)
    {
        if (loc.time != TimeNode.NONE)
            return node == TimeNode.NIGHT || node == loc.time;

        if (loc.times == 0 || (running && node != TimeNode.NIGHT))
            return false;
        if (loc.times > 0 && LocRefreshTimes.GetValueOrDefault(loc.locId) >= loc.times)
            return false;
        if (Global.Random() > loc.rate)
            return false;

        LocRefreshTimes[loc.locId] = LocRefreshTimes.GetValueOrDefault(loc.locId) + 1;
        return true;
    }

    private void StartSteping()
    {
        if (isSteping)
            return;

        isSteping = true;
        TimerJobMnger.Instance.AddJob(MonsterStepEnter);
    }

    private void StopSteping()
    {
        if (!isSteping)
            return;

        isSteping = false;
        TimerJobMnger.Instance.RemoveJob(MonsterStepEnter);
    }

    private void MonsterStepEnter(float deltaTime)
    {
        int n = Math.Min(stepEnter.Count, stepEnterNum);
        for (int i = 0; i < n; i++)
            stepEnter[i].EnterScene(null);
        stepEnter.RemoveRange(0, n);
        if (stepEnter.Count == 0)
            StopSteping();
    }
}
