/*
 * Offers one small class whose members differ in form: overloads, indexers, operators, an event,
 * ref and out parameters and a generic method. Nearly all of them read or change Reading, so a
 * call's effect can be checked there. Made counts constructions across all instances and is not
 * reset here.
 */
using System.Globalization;

namespace Tava.Tests.Scripts;

/// <summary>A class with a member of every kind that a generated binding covers.</summary>
public class Meter
{
    public static int Made;

    public readonly string Unit = "cm";

    public Meter() => Made++;

    /// <summary>
    /// Chains to the parameterless constructor, so Made goes up once per object. The arithmetic
    /// operators also come through here and count their results.
    /// </summary>
    public Meter(double reading) : this() => Reading = reading;

    public event Action<double>? Changed;

    public double Reading { get; set; }

    public Facing Facing { get; set; }

    public Extent Extent { get; set; }

    public double this[int scale]
    {
        get => Reading * scale;
        // Inverse of the getter: setting 25 at scale 10 stores 2.5.
        set => Reading = value / scale;
    }

    public double this[string unit] => unit == "mm" ? Reading * 10 : Reading;

    public static Meter operator +(Meter a, Meter b) => new(a.Reading + b.Reading);

    public static Meter operator -(Meter a, Meter b) => new(a.Reading - b.Reading);

    public static Meter operator -(Meter a) => new(-a.Reading);

    public static bool operator <(Meter a, Meter b) => a.Reading < b.Reading;

    public static bool operator >(Meter a, Meter b) => a.Reading > b.Reading;

    public static bool operator <=(Meter a, Meter b) => a.Reading <= b.Reading;

    public static bool operator >=(Meter a, Meter b) => a.Reading >= b.Reading;

    public static explicit operator double(Meter meter) => meter.Reading;

    public static string Join(string separator, params int[] parts) => string.Join(separator, parts);

    /// <summary>
    /// Raises Changed after the sum is stored, so handlers get the new value. Setting Reading
    /// directly raises nothing.
    /// </summary>
    public void Add(double amount)
    {
        Reading += amount;
        Changed?.Invoke(Reading);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on any machine: 2.5 gives "2.5cm".
    /// </summary>
    public string Describe(int digits = 1, string unit = "cm") => Reading.ToString($"F{digits}", CultureInfo.InvariantCulture) + unit;

    public string Pick(string? text) => "text";

    public string Pick(Meter? meter) => "meter";

    public bool TryRead(string text, out double reading) => double.TryParse(text, CultureInfo.InvariantCulture, out reading);

    public void Mark(ref string text) => text += "!";

    public T Echo<T>(T value) => value;
}
