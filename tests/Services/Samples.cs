using System.Reflection;
using Quorix.ORBI;

namespace Tava.Tests.Services;

internal static class Samples
{
    /// <summary>An argument for each parameter, each unlike its neighbours, so that a swapped pair shows.</summary>
    public static object?[] ArgumentsOf(MethodBase method) =>
        [.. method.GetParameters().Select(parameter => Of(parameter.ParameterType, parameter.Name!, parameter.Position))];

    /// <summary>A record with a value of its own in every property.</summary>
    public static T Filled<T>() => (T)Of(typeof(T), "", 0);

    /// <summary>An argument in the form in which it crosses to the library.</summary>
    public static object? AsSent(object? argument) => argument switch
    {
        Enum => Convert.ToInt32(argument),
        Dictionary<string, string> => """{"k":"v"}""",
        JsonSerializable => argument.ToString(),
        _ => argument,
    };

    private static object Of(Type type, string name, int position)
    {
        if (type == typeof(string))
            return name;
        if (type == typeof(bool))
            return position % 2 == 0;
        if (type.IsEnum)
            return Enum.ToObject(type, 3);
        if (type.IsPrimitive)
            return Convert.ChangeType(100 + position, type);
        if (type == typeof(Dictionary<string, string>))
            return new Dictionary<string, string> { ["k"] = "v" };

        object value = Activator.CreateInstance(type)!;
        if (value is System.Collections.IList list)
        {
            list.Add(Of(type.GenericTypeArguments[0], name, position));
            return list;
        }

        foreach ((int index, PropertyInfo property) in type.GetProperties().Where(property => property.CanWrite).Index())
            property.SetValue(value, Of(property.PropertyType, property.Name, index * 2));
        return value;
    }
}
