using System.Reflection;

namespace Quorix.ORBI;

/// <summary>One bound property of a record type.</summary>
internal sealed class JsonBinding(PropertyInfo property)
{
    private readonly MethodInvoker getter = MethodInvoker.Create(property.GetMethod!);
    private readonly MethodInvoker setter = MethodInvoker.Create(property.SetMethod!);

    public string PropertyName { get; } = property.Name;

    public string Key { get; } = property.GetCustomAttribute<JsonProp>()!.Name;

    public Type ValueType { get; } = property.PropertyType;

    /// <summary>The type of a list's elements; null for any other property.</summary>
    public Type? ElementType { get; } = property.GetCustomAttribute<JsonListProp>()?.ElementType;

    public bool HoldsRecord { get; } = property.PropertyType.IsAssignableTo(typeof(JsonSerializable));

    /// <summary>The property's value. One that cannot be read is logged and counts as absent.</summary>
    public object? Read(JsonSerializable record)
    {
        try
        {
            return getter.Invoke(record);
        }
        catch (Exception failure) when (IsRefusal(failure) || failure is NotSupportedException)
        {
            ORBILog.Log(failure.Message);
            return null;
        }
    }

    /// <summary>Sets the property. A value that it refuses is logged, and costs only this property.</summary>
    public void Store(JsonSerializable record, object? value)
    {
        try
        {
            setter.Invoke(record, value);
        }
        catch (Exception failure) when (IsRefusal(failure))
        {
            ORBILog.Log(failure.Message);
        }
    }

    private static bool IsRefusal(Exception failure) => failure is ArgumentException or TargetException or FieldAccessException;
}
