/*
 * Turns JSON into .NET values, choosing the conversion by the type that is wanted. Read is the
 * hub: it deals with scalars, assets and object references, calls itself for list items, and goes
 * through Fill for records. Fill matches each JSON name to a saved member of the target and calls
 * Read for its value, so nested data is followed downwards. What goes wrong on the way is thrown
 * as an error of the JsonPlace being read. An object must be in the lookup by the time a '#'
 * reference to it is read.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Brix.UI;

namespace Brix;

/// <summary>Turns the JSON of a content file into the values of saved members.</summary>
/// <param name="objects">What "#Name" can refer to.</param>
internal sealed class ValueReader(ILookup<string, SceneObject>? objects = null)
{
    public static object ReadPrimitive(JsonPlace place, Type type)
    {
        JsonElement json = place.Value;
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw place.Error("This must be true or false.");

        // Types other than float and double count as whole: for an int, 3.0 passes and 3.5 is
        // refused.
        bool isWhole = type != typeof(float) && type != typeof(double);
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDecimal(out decimal number) || (isWhole && !decimal.IsInteger(number)))
            throw place.Error(isWhole ? "This must be a whole number." : "This must be a number.");
        // A number outside the type's range, such as 300 for a byte, makes ChangeType throw, and
        // At reports that at this place.
        return At(place, () => Convert.ChangeType(number, type, CultureInfo.InvariantCulture));
    }

    public void Fill(object target, IEnumerable<(string Name, JsonPlace Place)> members)
    {
        foreach (var (name, place) in members)
        {
            SavedMember member = Array.Find(SavedMember.AllOf(target.GetType()), saved => saved.Name == name)
                ?? throw place.Error($"{target.GetType().Name} has no field '{name}'.");
            // A member without a setter hands over its present value, which is filled in place;
            // one with a setter gets a newly made value.
            object? value = Read(place, member.Type, member.Set is null ? member.Get(target) : null);
            At(place, () =>
            {
                member.Set?.Invoke(target, value);
                return target;
            });
        }
    }

    /// <param name="into">A list or record to fill instead of making a new one.</param>
    public object? Read(JsonPlace place, Type type, object? into = null)
    {
        // Null passes here when the type can hold it and there is nothing to fill; for an int it
        // goes on to ReadPrimitive and is refused there.
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (place.Value.ValueKind == JsonValueKind.Null && into is null && (!type.IsValueType || underlying is not null))
            return null;

        type = underlying ?? type;
        if (type == typeof(string))
            return place.Text;
        if (type.IsPrimitive)
            return ReadPrimitive(place, type);
        if (type.IsEnum)
            return ReadEnum(place, type);
        if (type == typeof(Colour) && place.Value.ValueKind == JsonValueKind.String)
            return At(place, () => Colour.Parse(place.Text));
        if (type == typeof(Font))
            return Font.BuiltIn(place.Text) ?? Font.FromSystem(place.Text, 0);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return place.Text is ['#', .. var name] ? FindObject(place, name, type) : LoadAsset(place, type);
        if (SavedMember.ItemTypeOf(type) is { } itemType)
            return SavedMember.MakeList(type, into as IList, [.. place.Items.Select(item => Read(item, itemType))]);

        into ??= Activator.CreateInstance(type)!;
        Fill(into, type.IsValueType && place.Value.ValueKind == JsonValueKind.Array ? InOrder(place, type) : place.Members);
        return into;
    }

    /// <summary>
    /// Enum.TryParse also takes numbers, so "7" could pass without naming a member; requiring a
    /// letter first keeps those out.
    /// </summary>
    private static object ReadEnum(JsonPlace place, Type type) =>
        place.Text is [var first, ..] && char.IsLetter(first) && Enum.TryParse(type, place.Text, out object? value)
            ? value
            : throw place.Error($"This must be one of: {string.Join(", ", Enum.GetNames(type))}.");

    // A vector, rectangle or the like, written as the list of its members' values.
    private static IEnumerable<(string, JsonPlace)> InOrder(JsonPlace list, Type type)
    {
        string[] names = [.. SavedMember.AllOf(type).Select(member => member.Name)];
        // Zip stops at the shorter sequence, so unequal counts would silently lose values. With
        // two members, [3, 4] gives 3 to the first and 4 to the second.
        return list.Items.Count() == names.Length
            ? names.Zip(list.Items)
            : throw list.Error($"This must be [{string.Join(", ", names)}].");
    }

    private static EngineObject LoadAsset(JsonPlace place, Type type)
    {
        string key = place.Text;
        // A sprite's key is split at its first '#' only: "icons#arrow#2" asks the atlas "icons"
        // for the sprite "arrow#2". Without a '#', the sprite is loaded under the whole key.
        if (type != typeof(Sprite) || key.Split('#', 2) is not [var atlasKey, var name])
            return At(place, () => place.File.Source.Load(key, type));

        var atlas = (SpriteAtlas)At(place, () => place.File.Source.Load(atlasKey, typeof(SpriteAtlas)));
        return atlas.FindSprite(name) ?? throw place.Error($"The atlas '{atlasKey}' has no sprite '{name}'.");
    }

    // Whatever a conversion, a setter or another file throws is an error of this place in this file.
    private static T At<T>(JsonPlace place, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            throw place.Error(failure.Message, failure);
        }
    }

    /// <summary>
    /// Just one object may bear the name; a missing lookup gives the same error as an unknown name.
    /// When the object is not itself of the wanted type, its first component of that type is taken.
    /// </summary>
    private EngineObject FindObject(JsonPlace place, string name, Type type) => objects?[name].ToArray() switch
    {
        [var found] => type.IsInstanceOfType(found) ? found : found.GetComponent(type) ?? throw place.Error($"'{name}' has no {type.Name}."),
        [_, _, ..] => throw place.Error($"Several objects are named '{name}'."),
        _ => throw place.Error($"No object is named '{name}'."),
    };
}
