using System.Runtime.InteropServices;

namespace Ivesta;

/// <summary>How many host objects hold each script handle. Finalisers count down, so any thread may call.</summary>
internal sealed class HandleCounts
{
    private readonly Dictionary<nint, int> counts = [];

    public void Change(nint handle, int change)
    {
        lock (counts)
            CollectionsMarshal.GetValueRefOrAddDefault(counts, handle, out _) += change;
    }

    /// <summary>Forgets the handles that nothing holds, and hands each to the action.</summary>
    /// <param name="pending">Where they are collected first; it is empty again afterwards.</param>
    public void RemoveUnused(List<nint> pending, Action<nint> release)
    {
        lock (counts)
        {
            pending.Clear();
            foreach ((nint handle, int count) in counts)
            {
                if (count <= 0)
                    pending.Add(handle);
            }

            try
            {
                foreach (nint handle in pending)
                {
                    counts.Remove(handle);
                    release(handle);
                }
            }
            finally
            {
                pending.Clear();
            }
        }
    }
}
