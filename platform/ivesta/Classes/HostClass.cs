using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>A registered class. The script builds its constructor from the description when it first meets the class.</summary>
/// <param name="Constructor">The entry that makes an object, or 0.</param>
/// <param name="Size">The bytes of a struct; 0 for a class whose objects cross by id.</param>
internal sealed record HostClass(int Id, int BaseId, string FullName, int Constructor, V8DestructorCallback? Destructor,
    long Data, int Size)
{
    public List<Member> Members { get; } = [];

    public bool IsStruct => Size > 0;

    /// <summary>The script has built the class, and must be told of a further member.</summary>
    public bool IsDescribed { get; private set; }

    /// <summary>The class as JSON, for Bridge/classes.mjs.</summary>
    public string Describe()
    {
        IsDescribed = true;
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteString("name", FullName.Split(',', '[')[0].Split('.', '+')[^1]);
            json.WriteNumber("base", BaseId);
            json.WriteNumber("construct", Constructor);
            json.WriteNumber("size", Size);

            json.WriteStartObject("floats");
            foreach ((string name, int offset) in FloatFields())
                json.WriteNumber(name, offset);
            json.WriteEndObject();

            json.WriteStartArray("members");
            Members.ForEach(member => member.Describe(json));
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    // The script holds a struct's bytes itself, so it can reach a plain field without a call, given where the field lies.
    private IEnumerable<(string Name, int Offset)> FloatFields()
    {
        FieldInfo[] fields = (IsStruct ? Type.GetType(FullName) : null)?
            .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance) ?? [];

        // The marshaller's offsets are those in memory only if it has nothing to convert.
        return fields.All(field => field.FieldType == typeof(float) || field.FieldType == typeof(int))
            ? fields.Where(field => field.IsPublic && field.FieldType == typeof(float) && !field.DeclaringType!.IsGenericType)
                .Select(field => (field.Name, (int)Marshal.OffsetOf(field.DeclaringType!, field.Name)))
            : [];
    }
}
