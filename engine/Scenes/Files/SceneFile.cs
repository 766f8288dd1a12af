/*
 * Turns a parsed JSON file into a scene that is not yet loaded. Read goes through it in two
 * phases: ReadObject makes the objects and components from the root down, queueing each component
 * with its JSON, and ValueReader then fills in their members. Scenes and templates take the same
 * path and differ only in where the root objects are found. Errors carry their place in the file,
 * and a failure unloads the half-built scene.
 */
namespace Brix;

/// <summary>Builds the objects that a scene or template file describes; docs/content.md tells the format.</summary>
internal sealed class SceneFile
{
    /// <summary>
    /// Searched in this order and before the other assemblies, so an engine component wins over
    /// another type of the same short name.
    /// </summary>
    private static readonly string[] EngineNamespaces = ["Brix", "Brix.UI"];

    private readonly Scene scene;
    private readonly List<SceneObject> objects = [];
    /// <summary>
    /// Components and transforms that wait for the second phase, each with the JSON object holding
    /// its values.
    /// </summary>
    private readonly List<(Component Component, JsonPlace Place)> components = [];

    private SceneFile(string name) => scene = new Scene(name);

    /// <summary>Answers a scene that is not loaded yet: no hook has run, so a failure leaves no trace.</summary>
    public static Scene ReadScene(AssetSource source, string key) =>
        Read(AssetFile.Read(source, key, source.Require(key, typeof(Scene))), top => top.Require("objects").Items);

    /// <summary>Answers an object whose scene is never loaded, so it stays inactive and only its copies come to life.</summary>
    public static SceneObject ReadTemplate(AssetFile file) => Read(file, top => [top]).Roots[0].SceneObject;

    private static Scene Read(AssetFile file, Func<JsonPlace, IEnumerable<JsonPlace>> roots)
    {
        var reader = new SceneFile(file.Name);
        try
        {
            foreach (JsonPlace root in roots(JsonPlace.Parse(file)))
                reader.ReadObject(root, null);

            // Members are set once every object exists, so that a reference may point forwards.
            var values = new ValueReader(reader.objects.ToLookup(made => made.Name));
            // "type" has already served to choose the class and is no member to set.
            foreach (var (component, place) in reader.components)
                values.Fill(component, place.Members.Where(member => member.Name != "type"));
            return reader.scene;
        }
        catch
        {
            // Gives up whatever was built before the failure, then passes the same exception on.
            reader.scene.Unload();
            throw;
        }
    }

    private static Type FindComponentType(JsonPlace name)
    {
        string text = name.Text;
        // Commas, brackets and the like have a meaning of their own in the names that GetType
        // takes. A text with such a character, or an empty one, is reported as unknown without a
        // search.
        bool isPlainName = text.Length > 0 && text.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_' or '+');
        // The name "Foo" is tried as Brix.Foo, then Brix.UI.Foo, then as Foo in each loaded
        // assembly. The sequence is lazy, so the search ends at the first concrete component type.
        IEnumerable<Type?> candidates = EngineNamespaces.Select(space => typeof(Component).Assembly.GetType($"{space}.{text}"))
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(text)));

        return (isPlainName ? candidates : [])
                .FirstOrDefault(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(Component)))
            ?? throw name.Error($"There is no component type '{text}'.");
    }

    /// <summary>
    /// Makes one object and, by recursion, those below it; a null parent makes it a root. Only its
    /// name, active state and layer are set at once.
    /// </summary>
    private void ReadObject(JsonPlace description, Transform? parent)
    {
        var made = new SceneObject(description.Require("name").Text, scene);
        made.Transform.SetParent(parent, keepWorldPosition: false);
        objects.Add(made);

        foreach (var (key, place) in description.Members)
        {
            switch (key)
            {
                // Already read above, but listed here so that it does not count as an unknown key.
                case "name":
                    break;
                case "active":
                    made.Active = (bool)ValueReader.ReadPrimitive(place, typeof(bool));
                    break;
                case "layer":
                    made.Layer = (int)ValueReader.ReadPrimitive(place, typeof(int));
                    break;
                case "transform":
                    // The transform came with the object, so its values are only queued, like
                    // those of a component.
                    components.Add((made.Transform, place));
                    break;
                case "components":
                    components.AddRange(place.Items.Select(item => (made.AddComponent(FindComponentType(item.Require("type"))), item)));
                    break;
                case "children":
                    foreach (JsonPlace child in place.Items)
                        ReadObject(child, made.Transform);
                    break;
                default:
                    // A misspelt key fails the whole file instead of being passed over.
                    throw place.Error($"An object has no '{key}'.");
            }
        }
    }
}
