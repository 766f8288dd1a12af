/*
 * Builds the memory record of one window in two independent halves: heap sizes if a script engine
 * exists, and node and resource counts if a document has arrived. A half that is missing stays 0.
 */
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>Counts what a window holds. The script engine tells only its heap's sizes, so its other counters stay 0.</summary>
internal static class MemoryCounters
{
    public static NativeMemoryUsage Of(PageWindow window)
    {
        NativeMemoryUsage usage = default;
        // RunningSandbox, unlike Sandbox, does not create an engine, so asking for counters leaves
        // an unused window without one.
        if (window.RunningSandbox?.Heap is { } heap)
        {
            usage.jsMem.malloc_size = (long)heap.TotalHeapSize;
            usage.jsMem.malloc_limit = ScriptSandbox.HeapBytes;
            usage.jsMem.memory_used_size = (long)heap.UsedHeapSize;
        }

        if (window.Page is { } page)
        {
            // Gathered into an array so that the three element counts below share one walk.
            IElement[] elements = [.. page.Document.Descendants<IElement>()];
            usage.taskCount = page.Timers.Count + page.Loads.Count;
            usage.assetCount = page.Images.Count;
            usage.elemCount = elements.Length;
            usage.textCount = page.Document.Descendants<IText>().Count();
            usage.tagCount = elements.DistinctBy(element => element.LocalName).Count();
            usage.propCount = elements.Sum(element => element.Attributes.Length);
        }

        return usage;
    }
}
