namespace Quorvane.Host;

/// <summary>Resumes the routines of one engine, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> mRoutines = [];

    public Routine Start(Component? owner, Steps steps)
    {
        var routine = new Routine(owner, steps);
        mRoutines.Add(routine);
        routine.Step(Time.Frame);
        return routine;
    }

    public void Resume(bool atFrameEnd)
    {
        var frame = Time.Frame;
        var count = mRoutines.Count;
        for (var i = 0; i < count; i++)
        {
            mRoutines[i].Poll(frame, atFrameEnd);
        }

        mRoutines.RemoveAll(static routine => !routine.IsRunning);
    }
}
