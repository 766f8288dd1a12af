using System.Text.Json;

namespace Tava.Platform.Ivesta;

/// <summary>A function or a property of a class, by the entries that serve it; 0 where it has none.</summary>
internal readonly record struct Member(string Name, bool IsStatic, int Function = 0, int Getter = 0, int Setter = 0,
    bool IsFixed = false)
{
    public void Describe(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("name", Name);
        json.WriteBoolean("isStatic", IsStatic);
        json.WriteBoolean("isFixed", IsFixed);
        json.WriteNumber("method", Function);
        json.WriteNumber("getter", Getter);
        json.WriteNumber("setter", Setter);
        json.WriteEndObject();
    }
}
