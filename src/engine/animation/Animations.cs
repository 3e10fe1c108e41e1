/*
 * Keeps the listed components in two lists, solvers apart from the rest. One drops out when it is
 * destroyed or its Animate returns false, and must be listed again to go on.
 */
namespace Kavo.Engine;

/// <summary>The frame's animation step: tweens, then players, then the solvers that bend what the players posed.</summary>
internal static class Animations
{
    private static readonly List<Animated> players = [];
    private static readonly List<Animated> solvers = [];

    public static void List(Animated component)
    {
        if (component.IsListed)
            return;

        component.IsListed = true;
        (component is AimSolver ? solvers : players).Add(component);
    }

    public static void Step()
    {
        Tween.StepAll();
        // Has to come before the players pose, or the rotations saved last frame would overwrite
        // the new pose.
        foreach (Animated solver in solvers)
            ((AimSolver)solver).Unbend();
        Step(players);
        Step(solvers);
    }

    public static void Clear()
    {
        Tween.Clear();
        players.Clear();
        solvers.Clear();
    }

    private static void Step(List<Animated> members)
    {
        int kept = 0;
        // Count is read anew each time, so a member added to this list during the step is still
        // animated in it.
        for (int i = 0; i < members.Count; i++)
        {
            Animated member = members[i];
            member.Call(static c => ((Animated)c).IsListed = !c.IsDestroyed && ((Animated)c).Animate());
            if (member.IsListed)
                members[kept++] = member;
        }
        members.RemoveRange(kept, members.Count - kept);
    }
}
