/*
 * Reads an atlas in two steps: ValueReader fills an AtlasFile from the members of the JSON, then
 * Read checks it and makes a sprite for each cutout, all on the one texture.
 */
using Brix.UI;

namespace Brix;

/// <summary>The file of a sprite atlas: one picture, and the named parts of it.</summary>
internal sealed class AtlasFile
{
    public Texture2D? Texture { get; set; }

    public float PixelsPerUnit { get; set; } = 100;

    public List<Cutout> Sprites { get; } = [];

    public static SpriteAtlas Read(AssetFile file)
    {
        var top = JsonPlace.Parse(file);
        var atlas = new AtlasFile();
        new ValueReader().Fill(atlas, top.Members);

        Texture2D texture = atlas.Texture ?? throw top.Error("'Texture' is missing.");
        // A missing name counts as an empty one, so a single unnamed sprite passes and two are
        // refused.
        if (atlas.Sprites.DistinctBy(cutout => cutout.Name ?? "").Count() < atlas.Sprites.Count)
            throw top.Error("Every sprite needs a name of its own.");

        return new SpriteAtlas(atlas.Sprites.Select(cutout =>
            new Sprite(texture, cutout.Rectangle, new(0.5f, 0.5f), atlas.PixelsPerUnit, cutout.Border) { Name = cutout.Name ?? "" }))
        {
            Name = file.Name,
        };
    }

    public record struct Cutout(string? Name, Rectangle Rectangle, Vector4 Border);
}
