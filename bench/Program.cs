/*
 * Finds the benchmarks by reflection: public static methods of this assembly that carry the
 * Benchmark attribute, sorted by its name. The names given are checked before anything runs, and
 * an unknown one ends the program with code 2. With no names, benchmarks marked OnRequest are left
 * out.
 */
using System.Reflection;

namespace Tava.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them.</summary>
internal static class Program
{
    private static int Main(string[] names)
    {
        // Names must be unique, as ToDictionary throws on a second benchmark with the same one.
        var benchmarks = new SortedDictionary<string, MethodInfo>(typeof(Program).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
            .ToDictionary(method => method.GetCustomAttribute<BenchmarkAttribute>()!.Name));

        if (names.FirstOrDefault(name => !benchmarks.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"No benchmark is named '{unknown}'. There are: {string.Join(", ", benchmarks.Keys)}.");
            return 2;
        }

        if (names.Length == 0)
            names = [.. benchmarks.Keys.Where(name => !benchmarks[name].GetCustomAttribute<BenchmarkAttribute>()!.OnRequest)];

        foreach (string name in names)
        {
            Console.WriteLine($"== {name}");
            // A benchmark must take no parameters and return nothing, or no Action can be made of
            // it.
            benchmarks[name].CreateDelegate<Action>()();
        }

        return 0;
    }
}
