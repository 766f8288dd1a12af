namespace Tava.Bindings;

/// <summary>A type that has no row of its own, whose values cross as their bytes; installed where it stands.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
internal sealed class FastCopiedAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
