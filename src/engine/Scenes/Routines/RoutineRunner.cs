/*
 * Start takes a routine's first step at once, and StepDue resumes it whenever its wait is over.
 * Stopping only sets a flag. StepDue later drops finished routines and cleans them up.
 */
namespace Kestrune.Engine;

/// <summary>Steps a world's routines in the order in which they were started.</summary>
sealed class RoutineRunner(World world)
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsActiveInHierarchy)
        {
            Log.Warning($"{owner} cannot start a routine while its object is inactive.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a StopAllOf set off by that step reaches it.
        routines.Add(routine);
        routine.Step(world);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    public void StepDue(bool isEndOfFrame)
    {
        // The end is fixed beforehand: a routine started during this walk has already stepped, and
        // one waiting for EndOfFrame would otherwise step twice.
        for (int i = 0, end = routines.Count; i < end; i++)
        {
            if (routines[i].IsDue(world.Time, isEndOfFrame)) routines[i].Step(world);
        }

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i] is not { IsOver: true } over) continue;
            routines.RemoveAt(i);
            world.Guard(over.Owner, over, static routine => routine.CleanUp());
        }
    }
}
