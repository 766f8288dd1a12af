namespace Quorix.ORBI;

/// <summary>Marks a bound property as a list of records or scalars.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonListProp(Type elementType) : Attribute
{
    public Type ElementType { get; } = elementType;
}
