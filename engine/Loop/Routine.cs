/*
 * Runs iterators in slices on the frame loop. Start runs a routine up to its first wait; after
 * that, ResumeDue and ResumeAtEndOfFrame, called once per frame by Engine.Step, resume those whose
 * wait is over. The shared Running list holds the routines in starting order. Stopping only sets
 * IsDone, and the next ResumeDue removes the entry.
 */
using System.Collections;

namespace Brix;

/// <summary>
/// Steps that a component runs across frames. A step yields null for the next frame, a <see cref="Wait"/>, a task,
/// <see cref="IPending"/> work, or further steps to run first. A routine stops when its object is deactivated or its
/// component destroyed.
/// </summary>
public sealed class Routine : IPending
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> steps = new();
    private readonly ScriptComponent owner;
    private object? awaited;
    private double dueTime;
    private int yieldFrame;

    private Routine(ScriptComponent owner) => this.owner = owner;

    public bool IsDone { get; private set; }

    /// <summary>
    /// The frame check makes even a finished task wait for a later frame: a yield in frame 5 is due
    /// in frame 6 at the earliest. EndOfFrame is never due here, as ResumeAtEndOfFrame handles it.
    /// </summary>
    private bool IsDue => yieldFrame < Time.FrameCount && awaited switch
    {
        Wait wait => wait != Wait.EndOfFrame && wait.Now >= dueTime,
        IPending pending => pending.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    public void Stop() => IsDone = true;

    /// <summary>Runs the first step at once.</summary>
    internal static Routine Start(ScriptComponent owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        routine.steps.Push(steps);
        // Listed before its first step runs, so StopAllOf called from within that step finds it.
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeDue()
    {
        ResumeThose(static routine => routine.IsDue);
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void ResumeAtEndOfFrame() => ResumeThose(static routine => routine.awaited == Wait.EndOfFrame);

    internal static void StopAllOf(ScriptComponent owner)
    {
        foreach (Routine routine in Running)
            routine.IsDone |= routine.owner == owner;
    }

    internal static void StopAll() => Running.Clear();

    private static void ResumeThose(Func<Routine, bool> isReady)
    {
        // Steps may start routines, which append to the list: indexing allows that where foreach
        // would throw, and the fixed count leaves the newcomers, whose first step has already run,
        // for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (!Running[i].IsDone && isReady(Running[i]))
                Running[i].Resume();
        }
    }

    private void Resume()
    {
        // A false result ends the routine, including the outer steps still on the stack.
        if (!Guarded.Run(static routine => routine.RunToNextWait(), this))
            IsDone = true;
    }

    private void RunToNextWait()
    {
        while (!IsDone && steps.TryPeek(out IEnumerator? current))
        {
            if (!current.MoveNext())
            {
                steps.Pop();
            }
            else if (current.Current is IEnumerator inner)
            {
                // The loop goes on, so inner steps begin in this same frame, and the outer ones
                // continue in the frame the inner ones end.
                steps.Push(inner);
            }
            else
            {
                (awaited, yieldFrame) = (current.Current, Time.FrameCount);
                // The deadline is kept here, not in the Wait, which routines may share: 2 seconds
                // yielded at 10 is due at 12.
                if (awaited is Wait wait)
                    dueTime = wait.Now + wait.Duration;
                return;
            }
        }

        IsDone = true;
    }
}
