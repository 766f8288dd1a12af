/*
 * A host type whose members do next to nothing, so that benchmarks calling them from script time
 * the crossing and not the work behind it.
 */
namespace Tava.Bench.Scripts;

/// <summary>What the scripts of these benchmarks call.</summary>
public sealed class Calculator
{
    public Calculator? Partner;

    public double Total { get; set; }

    public int[] Cells { get; } = new int[8];

    public static double Add(double a, double b) => a + b;

    public static string Echo(string text) => text;

    public double Accumulate(double amount) => Total += amount;

    public Calculator Self() => this;
}
