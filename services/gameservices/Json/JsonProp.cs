namespace Quorix.ORBI;

/// <summary>Binds a public read-write property of a record to a JSON key.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonProp(string name) : Attribute
{
    public string Name { get; } = name;
}
