using System.Collections;
using System.Globalization;

namespace Quorix.ORBI;

/// <summary>The base of every record that crosses to or from the library as JSON. See <see cref="JsonProp"/>.</summary>
public class JsonSerializable
{
    public JsonSerializable() { }
    public JsonSerializable(string? json) => Fill(json);
    public JsonSerializable(object? json) => Fill(json);

    /// <summary>The values that are present, under their JSON keys, in the order in which they are written.</summary>
    public OrderedDictionary<string, object?> EngineJsonDict => ToMap(binding => binding.Key);

    /// <summary>The same values under the names of their properties.</summary>
    public OrderedDictionary<string, object?> JsonDict => ToMap(binding => binding.PropertyName);

    public void Fill(string? json) => Fill(JsonText.Parse(json));

    /// <summary>Takes the values of a parsed JSON object. Unknown keys are ignored and missing ones change nothing.</summary>
    /// <remarks>
    /// A value that does not convert ends the call with a failure; the properties before it keep their new values.
    /// </remarks>
    public void Fill(object? json)
    {
        if (json is not IReadOnlyDictionary<string, object?> values)
            throw new ArgumentException(json is null ? "json cannot be null" : "we take Dictionary<string,object> only");

        foreach (JsonBinding binding in JsonInfo.GetInfo(this))
        {
            if (values.TryGetValue(binding.Key, out object? value))
                Take(binding, value);
        }
    }

    /// <summary>The JSON text in which the record is sent to the library.</summary>
    public override string ToString() => JsonText.Write(EngineJsonDict);

    public string ToJsonString() => JsonText.Write(JsonDict);

    private static object? ConvertScalar(object? value, Type type)
    {
        object? converted = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);

        // Conversion to a float lets through what JSON could not write back: "NaN", and infinity for a number too large.
        if (converted is double number && !double.IsFinite(number) || converted is float single && !float.IsFinite(single))
            throw new OverflowException($"The value is outside the range of {type.Name}.");
        return converted;
    }

    private static IList ConvertList(IList elements, Type listType, Type elementType)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (object? element in elements)
        {
            object? record = element is IDictionary ? JsonInfo.InstantiateType(elementType, element) : null;
            list.Add(record ?? ConvertScalar(element, elementType));
        }

        return list;
    }

    private void Take(JsonBinding binding, object? value)
    {
        if (binding.ElementType is { } elementType)
        {
            if (value is IList elements && binding.Read(this) is null)
                binding.Store(this, ConvertList(elements, binding.ValueType, elementType));
        }
        else if (!binding.HoldsRecord)
        {
            binding.Store(this, ConvertScalar(value, binding.ValueType));
        }
        else if (JsonInfo.InstantiateType(binding.ValueType, value) is { } record)
        {
            binding.Store(this, record);
        }
    }

    private OrderedDictionary<string, object?> ToMap(Func<JsonBinding, string> keyOf)
    {
        OrderedDictionary<string, object?> map = [];
        foreach (JsonBinding binding in JsonInfo.GetInfo(this))
        {
            object? value = binding.Read(this);
            if (value is not null && (binding.ElementType is null || value is IList))
                map[keyOf(binding)] = value is JsonSerializable nested ? nested.ToMap(keyOf) : value;
        }

        return map;
    }
}
