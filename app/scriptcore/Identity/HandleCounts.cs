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
    public void RemoveUnused(Action<nint> release)
    {
        lock (counts)
        {
            foreach (nint handle in counts.Where(entry => entry.Value <= 0).Select(entry => entry.Key).ToList())
            {
                counts.Remove(handle);
                release(handle);
            }
        }
    }
}
