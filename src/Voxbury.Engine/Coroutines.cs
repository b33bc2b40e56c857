using System.Collections;

namespace Voxbury.Engine;

/// <summary>Every running coroutine, resumed in start order once after Update and once at the end of the frame.</summary>
internal static class Coroutines
{
    static readonly List<Coroutine> running = [];

    /// <summary>Counts resume passes so a routine never runs twice in one pass.</summary>
    internal static long pass;

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (routine == null || owner.destroyed)
        {
            Log.Write("coroutine not started on " + owner.gameObject.name + (routine == null ? ": no routine" : ": destroyed"));
            coroutine.Stop();
            return coroutine;
        }
        running.Add(coroutine);
        coroutine.Advance();
        return coroutine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.owner == owner)
            {
                coroutine.Stop();
            }
        }
    }

    /// <summary>Resumes every ready routine; routines of inactive objects wait, those of destroyed ones end.</summary>
    internal static void Resume(bool endOfFrame)
    {
        pass++;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = running[i];
            if (coroutine.isDone)
            {
                continue;
            }
            var owner = coroutine.owner;
            if (owner.destroyed)
            {
                coroutine.Stop();
            }
            else if (owner.gameObject.activeInHierarchy && coroutine.Ready(endOfFrame, pass))
            {
                coroutine.Advance();
            }
        }
        running.RemoveAll(static c => c.isDone);
    }

    internal static void Clear()
    {
        running.Clear();
        pass = 0;
    }
}
