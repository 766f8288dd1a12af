/*
 * Lays out 26 longs, 208 bytes, at the start of NativeMemoryUsage and so of WindowInfo; adding or
 * removing one shifts everything behind it in the record shared with the library.
 */
namespace com.vexil;

/// <summary>The allocation counters of a page's script engine.</summary>
public record struct JSMemoryUsage
{
    /// <summary>
    /// malloc_size precedes its count, whereas pairs from atom_count on put the count first.
    /// </summary>
    public long malloc_size;
    public long malloc_limit;
    public long memory_used_size;
    public long malloc_count;
    public long memory_used_count;
    public long atom_count;
    public long atom_size;
    public long str_count;
    public long str_size;
    public long obj_count;
    public long obj_size;
    public long prop_count;
    public long prop_size;
    public long shape_count;
    public long shape_size;
    public long js_func_count;
    public long js_func_size;
    public long js_func_code_size;
    public long js_func_pc2line_count;
    public long js_func_pc2line_size;
    public long c_func_count;
    public long array_count;
    public long fast_array_count;
    public long fast_array_elements;
    public long binary_object_count;
    public long binary_object_size;
}
