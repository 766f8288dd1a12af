/*
 * Compiles a small C library with gcc and calls it through SharedSampleLibrary, the class
 * generated for the interface below, to check how text, flags, arrays, callbacks and returned
 * memory cross the border. The test needs gcc and a writable program directory.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Brix.Native;

namespace Tava.Tests.Engine;

public delegate void NumberCallback(int number);

[SharedLibrary("sample")]
public interface ISampleLibrary
{
    /// <summary>
    /// Counts UTF-8 bytes: the test's three characters take 2, 3 and 4, so 9, and null gives -1.
    /// </summary>
    int byte_count(string? text);

    bool negate(bool flag);

    string? echo(string? text);

    long heap_in_use();

    void fill([Out, MarshalAs(UnmanagedType.LPArray, SizeParamIndex = 1)] byte[] bytes, int count, out int written);

    void call_from_thread(NumberCallback callback);

    void not_exported();
}

public sealed class SharedLibraryTests
{
    [Fact]
    public void The_generated_class_calls_a_real_library_beside_the_program()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "libsample.so");
        // Removing an earlier build first lets the next line check that a missing library gives
        // null.
        File.Delete(file);
        Assert.Null(SharedSampleLibrary.BesideProgram());
        Process.Start("gcc", ["-shared", "-fPIC", "-pthread", "-o", file, Repository.PathOf("tests/Engine/Native/sample.c")]).WaitForExit();
        ISampleLibrary library = SharedSampleLibrary.BesideProgram()!;

        // The library loads although one function is missing; only calling that function throws.
        Assert.Throws<EntryPointNotFoundException>(library.not_exported);
        Assert.Equal((9, -1), (library.byte_count("ü雪🂡"), library.byte_count(null)));
        Assert.Equal(("ü雪🂡", null), (library.echo("ü雪🂡"), library.echo(null)));
        Assert.Equal((true, false), (library.negate(false), library.negate(true)));

        byte[] bytes = new byte[3];
        library.fill(bytes, 2, out int written);
        // Two of three bytes are filled, so the third stays 0.
        Assert.Equal([7, 7, 0, 2], [.. bytes, written]);

        (int Number, int Thread) called = default;
        library.call_from_thread(number => called = (number, Environment.CurrentManagedThreadId));
        Assert.Equal(42, called.Number);
        Assert.NotEqual(Environment.CurrentManagedThreadId, called.Thread);

        // Never freeing would keep 200 MB; freeing twice would make the C library abort the process.
        string text = new('x', 50_000);
        long before = library.heap_in_use();
        for (int i = 0; i < 4000; i++)
            library.echo(text);
        Assert.True(library.heap_in_use() - before < 50_000_000);
    }
}
