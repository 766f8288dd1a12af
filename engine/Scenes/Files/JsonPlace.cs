/*
 * Reads JSON content while keeping track of the path to each value. Parse makes the root place,
 * and Items, Members and Require step down from it, each adding its index or name to the path. A
 * value of the wrong kind or a missing member ends in a ContentException that names the file and
 * that path.
 */
using System.Text.Json;

namespace Brix;

/// <summary>A value in a content file that knows where it stands, so that an error can say so.</summary>
internal readonly record struct JsonPlace(AssetFile File, string Path, JsonElement Value)
{
    public string Text => Expect(JsonValueKind.String, "a text").GetString()!;

    public IEnumerable<JsonPlace> Items
    {
        get
        {
            // A lambda in a struct cannot capture this, so it works on a local copy.
            JsonPlace list = this;
            return Expect(JsonValueKind.Array, "a list").EnumerateArray()
                .Select((item, index) => new JsonPlace(list.File, $"{list.Path}[{index}]", item));
        }
    }

    public IEnumerable<(string Name, JsonPlace Place)> Members
    {
        get
        {
            JsonPlace owner = this;
            // The root's path is empty, so its members get no leading dot: "objects" first, then
            // "objects[2].name".
            return Expect(JsonValueKind.Object, "an object").EnumerateObject().Select(member =>
                (member.Name, new JsonPlace(owner.File, owner.Path is "" ? member.Name : $"{owner.Path}.{member.Name}", member.Value)));
        }
    }

    public static JsonPlace Parse(AssetFile file)
    {
        try
        {
            using JsonDocument document = HandWrittenJson.Parse(file.Text);
            // The clone outlives the document, which is disposed on leaving this block.
            return new JsonPlace(file, "", document.RootElement.Clone());
        }
        catch (JsonException failure)
        {
            // The reader counts lines from 0, hence the + 1. Its message ends with its own
            // position, which is cut off.
            throw new ContentException($"{file.Path}, line {failure.LineNumber + 1}: {failure.Message.Split(" LineNumber:")[0]}", failure);
        }
    }

    /// <summary>
    /// With no match the default tuple comes back, whose Name is null. Of duplicate names the first
    /// wins.
    /// </summary>
    public JsonPlace Require(string name) =>
        Members.FirstOrDefault(member => member.Name == name) is { Name: not null } found ? found.Place : throw Error($"'{name}' is missing.");

    public ContentException Error(string message, Exception? cause = null) =>
        new(Path is "" ? $"{File.Path}: {message}" : $"{File.Path}, at {Path}: {message}", cause);

    private JsonElement Expect(JsonValueKind kind, string description) =>
        Value.ValueKind == kind ? Value : throw Error($"This must be {description}.");
}
