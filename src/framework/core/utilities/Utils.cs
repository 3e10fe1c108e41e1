using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace FrameWork;

/// <summary>Small helpers used all over the game: JSON, delayed actions, scene objects and web requests.</summary>
public static partial class Utils
{
    /// <summary>A routine, for the caller to start, that runs an action once after a delay in seconds.</summary>
    /// <remarks>A real-time delay goes on while the game is paused, and one of 0 acts inside the call that starts it.</remarks>
    public static IEnumerator DelayAction(float delay, Action action, bool ignoreTimeScale = false)
    {
        if (ignoreTimeScale)
        {
            double start = Clock.RealSeconds;
            while (Clock.RealSeconds - start < delay)
                yield return Wait.EndOfFrame;
        }
        else
        {
            yield return Wait.Seconds(delay);
        }
        action();
    }

    /// <summary>Gives a transform a scale in the world, whatever its parent's.</summary>
    public static void SetScale(Transform transform, Vector3 scale) =>
        transform.LocalScale = scale / (transform.Parent?.WorldScale ?? Vector3.One);

    /// <summary>Appends the matching components of an object and all below it, active or not.</summary>
    public static void GetComponent<T>(SceneObject root, [NotNull] ref List<T>? found) where T : class =>
        found = root.GetAllBelow(includeInactive: true, found);

    /// <summary>The top objects of the current level, without those that outlive it.</summary>
    public static SceneObject[] GetCurSceneRootObjs() => [.. Stage.Roots.Where(root => !root.SurvivesLevels)];

    /// <summary>A random index below count, other than curIdx if there is a choice; -1 when there is none at all.</summary>
    public static int GetRandomIdx(int curIdx, int count)
    {
        if (count <= 1)
            return count == 1 ? 0 : -1;
        if (curIdx < 0)
            return Global.RandomRange(0, count);

        int drawn = Global.RandomRange(0, count - 1);
        return drawn >= curIdx ? drawn + 1 : drawn;
    }

    /// <summary>Appends a line to a text file.</summary>
    public static void FileWrite(string file, string str) => FileLog.WriteLog(file, str);

    public static StreamWriter GetStreamWriter(string file) => FileLog.InitStreamWriter(file);
}
