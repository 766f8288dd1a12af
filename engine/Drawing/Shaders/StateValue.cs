namespace Brix;

/// <summary>One setting of a pass: a constant, or whatever a material holds in an integer property.</summary>
internal readonly record struct StateValue(int Constant, int Property = 0)
{
    public int In(PropertyBlock values) =>
        Property != 0 && values.IndexOf(Property) is >= 0 and var index ? (int)values.At(index).Numbers[0] : Constant;
}
