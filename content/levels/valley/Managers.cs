/*
 * Builds the scene object that holds the level's table of motion lengths and its clock. Describe
 * makes each body afresh and LengthsOf reads the seconds of its states from its motion graph, so
 * the table follows the graphs. The Valley puts the result among the level's roots.
 */
using KavoGame;

namespace Kavo.Content;

/// <summary>The managers that live as long as the world's level.</summary>
public static class Managers
{
    /// <summary>A day lasts half an hour, and a new game starts early in it.</summary>
    private const int DaysInThreeHours = 6, StartSeconds = 300;

    public static SceneObject Describe()
    {
        var managers = new SceneObject("Managers");
        // The keys come from nameof, so renaming one of these classes or methods also renames its
        // entry in the table.
        managers.Add(new GlobalData
        {
            actionConfig = new()
            {
                cfg =
                {
                    [nameof(Survivor.Male)] = LengthsOf(Survivor.Male()),
                    [nameof(Zombies.Zombie1)] = LengthsOf(Zombies.Zombie1()),
                    [nameof(Zombies.Zombie2)] = LengthsOf(Zombies.Zombie2()),
                    [nameof(Zombies.Zombie3)] = LengthsOf(Zombies.Zombie3()),
                    [nameof(Zombies.Zombie4)] = LengthsOf(Zombies.Zombie4()),
                    [nameof(Traders.Trader1)] = LengthsOf(Traders.Trader1()),
                    [nameof(Traders.Trader2)] = LengthsOf(Traders.Trader2()),
                    [nameof(Wolf)] = LengthsOf(Wolf.Avatar()),
                    [nameof(Deer)] = LengthsOf(Deer.Avatar()),
                    [nameof(Goat)] = LengthsOf(Goat.Avatar()),
                    [nameof(Rabbit)] = LengthsOf(Rabbit.Avatar()),
                    [nameof(Hen)] = LengthsOf(Hen.Avatar()),
                },
            },
        });
        managers.Add(new Timing { timeScale = DaysInThreeHours, startTime = StartSeconds });
        return managers;
    }

    /// <summary>
    /// The body must have a MotionPlayer, or this throws. A state name found in two layers is
    /// written twice, the later layer last.
    /// </summary>
    private static ActionLen LengthsOf(SceneObject body)
    {
        var lengths = new ActionLen();
        foreach (MotionState state in body.Get<MotionPlayer>()!.Graph.Layers.SelectMany(layer => layer.States))
            lengths[state.Name] = state.Seconds;
        return lengths;
    }
}
