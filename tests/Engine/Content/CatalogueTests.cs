/*
 * Checks how content keys, labels and versions lead to files, and how those files become sprites,
 * atlases, shaders, materials and text. Each loading test writes its files into a temporary
 * folder, starts one or more loads and steps the stage until their handles are done. A handle then
 * carries either a result or an error. The version is set on the catalogue itself and applies to
 * the loads begun after it.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class CatalogueTests
{
    [Fact]
    public void A_label_lists_both_places_and_the_version_wins()
    {
        using var shipped = new TemporaryFolder();
        using var stage = new Stage(setup => setup with { ContentPath = shipped.Path });
        shipped.Write("Texts/a.cjs", "shipped a");
        shipped.Write("Texts/deep/b.js", "shipped b");
        // The versioned file replaces the shipped one although their extensions differ, .js
        // against .cjs: files are matched by key, without the extension.
        stage.Data.Write("2.0/Texts/a.js", "new a");

        ContentCatalogue.ResourceVersion = "2.0";
        List<string> seen = [];
        var all = ContentCatalogue.LoadAll<TextAsset>("Texts", text => seen.Add($"{text.Name}: {text.Text} {MainThread.IsCurrent}"));
        // The first load was begun under 2.0 and must keep to it. The second finds nothing under
        // 3.0 and falls back to the shipped file.
        ContentCatalogue.ResourceVersion = "3.0";
        var one = ContentCatalogue.Load<TextAsset>("Texts/a");
        // Nothing completes before the stage is stepped, even though the files are already there.
        Assert.False(all.IsDone || one.IsDone);

        stage.StepUntil(() => all.IsDone && one.Task.IsCompleted);
        Assert.Equal(["a.js: new a True", "deep/b.js: shipped b True"], seen);
        Assert.Equal("shipped a", one.Result!.Text);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc")]
    [InlineData("..")]
    [InlineData("./")]
    [InlineData("a\0")]
    public void No_key_label_or_version_leads_outside(string name)
    {
        using var stage = new Stage(setup => setup with { ContentPath = Path.Combine(setup.DataPath, "content") });
        // The content folder lies inside the data folder and the secret files beside it. They
        // really exist, so a name that led outside would find something and the load would
        // succeed.
        stage.Data.Write("content/a/b.txt", "");
        stage.Data.Write("secret.txt", "");
        stage.Data.Write("secret/c.txt", "");

        // The same name is tried in all three roles. A bad key or label fails through its handle,
        // while a bad version throws at once.
        var key = ContentCatalogue.LoadAsset(name);
        var label = ContentCatalogue.LoadAll<TextAsset>(name);
        stage.StepUntil(() => key.IsDone && label.IsDone);
        Assert.False(key.Succeeded || label.Succeeded);
        Assert.Throws<ArgumentException>(() => ContentCatalogue.ResourceVersion = name);
    }

    [Fact]
    public void A_built_in_folder_answers_only_to_keys_under_its_prefix()
    {
        using var stage = new Stage();
        using var extra = new TemporaryFolder();
        extra.Write("a.txt", "");
        // The prefix is cut from the key and the rest is looked up without an extension, so
        // Extra/a finds a.txt.
        BuiltInResources.AddFolder("Extra/", extra.Path);
        Assert.Equal((true, false), (BuiltInResources.Exists("Extra/a"), BuiltInResources.Exists("Other/a")));
    }

    [Fact]
    public void An_asset_is_shared_until_its_file_changes_or_it_is_unloaded_and_a_broken_one_is_named()
    {
        using var stage = new Stage(setup => setup with { ContentPath = setup.DataPath });
        ContentHandle<Sprite> Load()
        {
            var load = ContentCatalogue.LoadSprite("dot");
            stage.StepUntil(() => load.IsDone);
            return load;
        }

        string path = stage.Data.PathOf("dot.png");
        File.WriteAllBytes(path, new Texture2D(3, 2).EncodePng());
        Sprite first = Load().Result!;
        // A bare picture becomes a sprite over the whole texture, named after its key, with a
        // centred pivot and 100 pixels per unit. It has no border, so the inner and outer
        // coordinates are equal.
        Assert.Equal(("dot", new Rectangle(0, 0, 3, 2), new Vector2(0.5f, 0.5f), 100f, new Vector4(0, 0, 1, 1), new Vector4(0, 0, 1, 1)),
            (first.Name, first.Rectangle, first.Pivot, first.PixelsPerUnit, first.OuterUv, first.InnerUv));
        // The test still holds the sprite, so neither the unloading nor the collection may drop
        // it, and the next load must return the same object.
        ContentCatalogue.UnloadUnusedAssets();
        GC.Collect();
        Assert.Same(first, Load().Result);

        File.WriteAllBytes(path, new Texture2D(5, 2).EncodePng());
        Sprite second = Load().Result!;
        // The changed file gives a new sprite, while the one already handed out keeps its old
        // texture, 3 wide.
        Assert.Equal((3, 5), (first.Texture.Width, second.Texture.Width));
        ContentCatalogue.UnloadAll(destroyAssets: true);
        Assert.False(second.Texture.IsAlive);

        File.WriteAllText(path, "not a picture");
        Assert.StartsWith(path, Load().Error);
    }

    [Fact]
    public void An_atlas_cuts_named_sprites_from_one_picture_and_names_a_missing_one_once()
    {
        using var stage = new Stage(setup => setup with { ContentPath = setup.DataPath });
        // The extension's case does not matter.
        File.WriteAllBytes(stage.Data.PathOf("cards.PNG"), new Texture2D(8, 4).EncodePng());
        stage.Data.Write("cards.atlas",
            """{ "Texture": "cards", "Sprites": [{ "Name": "back", "Rectangle": [4, 0, 4, 4], "Border": [1, 1, 1, 1] }] }""");

        var load = ContentCatalogue.Load<Brix.UI.SpriteAtlas>("cards");
        stage.StepUntil(() => load.IsDone);
        // The rectangle spans x 4 to 8 and y 0 to 4 of an 8 by 4 picture. A border of 1 leaves 5
        // to 7 and 1 to 3, which gives 0.625, 0.25, 0.875 and 0.75.
        Assert.Equal((new Vector4(0.625f, 0.25f, 0.875f, 0.75f), 100f), (load.Result!.GetSprite("back")!.InnerUv, load.Result.GetSprite("back")!.PixelsPerUnit));
        Sprite back = load.Result.GetSprite("back")!;
        Assert.Equal(("cards", 1, "back", new Rectangle(4, 0, 4, 4), new Vector2(0.5f, 0.5f), new Vector4(1, 1, 1, 1)),
            (load.Result.Name, load.Result.SpriteCount, back.Name, back.Rectangle, back.Pivot, back.Border));
        Assert.Equal((new Vector4(0.5f, 0, 1, 1), 8, 4), (back.OuterUv, back.Texture.Width, back.Texture.Height));

        // Asking twice is deliberate: both calls answer null, but the log checked below may hold
        // only one warning.
        Assert.Null(load.Result.GetSprite("front"));
        Assert.Null(load.Result.GetSprite("front"));

        // Of the files that differ only by extension, the first in ordinal order answers to a key of any kind.
        var either = ContentCatalogue.LoadAsset("cards");
        stage.StepUntil(() => either.IsDone);
        // An upper-case P sorts before a lower-case a in ordinal order, so cards.PNG comes before
        // cards.atlas and the key yields the texture.
        Assert.IsType<Texture2D>(either.Result);
        Assert.Equal(["The atlas 'cards' has no sprite 'front'."],
            stage.Log.Where(line => line.Kind == LogKind.Warning).Select(line => line.Message));
    }

    /// <summary>The picture's own bytes say how it is encoded; the extension only says that it is a picture.</summary>
    [Theory]
    [InlineData("face.jpg")]
    [InlineData("face.jpeg")]
    [InlineData("face.bmp")]
    public void A_file_with_any_picture_extension_loads_as_a_texture(string name)
    {
        using var stage = new Stage(setup => setup with { ContentPath = setup.DataPath });
        // PNG bytes are written under each name, so a decoder chosen by extension would fail here.
        File.WriteAllBytes(stage.Data.PathOf(name), new Texture2D(3, 2).EncodePng());

        var load = ContentCatalogue.Load<Texture2D>("face");
        stage.StepUntil(() => load.IsDone);
        Assert.Equal((3, 2), (load.Result?.Width, load.Result?.Height));
    }

    [Fact]
    public void A_shader_file_loads_as_a_shader_or_as_a_material_over_the_same_shader_and_a_broken_one_is_named()
    {
        using var stage = new Stage(setup => setup with { ContentPath = setup.DataPath });
        stage.Data.Write("Glow.SHADER", "property colour _Paint\n[fragment]\nvoid main() { result = _Paint; }");
        stage.Data.Write("broken.shader", "property colour _Paint");
        // Both loads use one key and differ only in the type asked for. The material must wrap the
        // very shader object that the other load returns.
        var (shader, material) = (ContentCatalogue.Load<Shader>("Glow"), ContentCatalogue.Load<Material>("Glow"));
        var broken = ContentCatalogue.Load<Shader>("broken");
        stage.StepUntil(() => shader.IsDone && material.IsDone && broken.IsDone);

        Assert.Equal(("Glow", true), (shader.Result!.Name, material.Result!.HasProperty("_Paint")));
        Assert.Same(shader.Result, material.Result.Shader);
        // The message starts with the file's full path and ends with the reason, so a maintainer
        // can find the broken file.
        Assert.StartsWith(stage.Data.PathOf("broken.shader"), broken.Error);
        Assert.EndsWith("Shader 'broken' has no [fragment] section.", broken.Error);
    }

    /// <summary>
    /// The failing rows have no Texture, two sprites with one name, and sprites without a name. The
    /// last row has no error and must load.
    /// </summary>
    [Theory]
    [InlineData("""{ "Sprites": [] }""", "'Texture' is missing.")]
    [InlineData("""{ "Texture": "cards", "Sprites": [{ "Name": "a" }, { "Name": "a" }] }""", "Every sprite needs a name of its own.")]
    [InlineData("""{ "Texture": "cards", "Sprites": [{ "Rectangle": [0, 0, 1, 1] }, {}] }""", "Every sprite needs a name of its own.")]
    [InlineData("""{ "Texture": "cards", "PixelsPerUnit": 50, "Sprites": [{ "Name": "a", "Rectangle": [1, 1, 2, 3] }, { "Name": "b" }] }""", null)]
    public void An_atlas_needs_its_picture_and_a_name_for_each_sprite_and_passes_its_scale_to_each(string atlas, string? error)
    {
        using var stage = new Stage(setup => setup with { ContentPath = setup.DataPath });
        File.WriteAllBytes(stage.Data.PathOf("cards.png"), new Texture2D(4, 4).EncodePng());
        stage.Data.Write("cards.atlas", atlas);

        var load = ContentCatalogue.Load<Brix.UI.SpriteAtlas>("cards");
        stage.StepUntil(() => load.IsDone);
        if (error is not null)
        {
            Assert.StartsWith(stage.Data.PathOf("cards.atlas"), load.Error);
            Assert.EndsWith(error, load.Error);
            return;
        }

        // The rectangle 1, 1, 2, 3 in a 4 by 4 picture ends at 3 and 4, which gives 0.25, 0.25,
        // 0.75 and 1. A sprite without a rectangle is allowed and gets an empty one.
        Assert.Equal([("a", 50f, new Vector4(0.25f, 0.25f, 0.75f, 1)), ("b", 50f, new Vector4(0, 0, 0, 0))],
            load.Result!.GetSprites().OrderBy(sprite => sprite.Name).Select(sprite => (sprite.Name, sprite.PixelsPerUnit, sprite.OuterUv)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("EFBBBF")]
    [InlineData("FFFE")]
    [InlineData("FEFF")]
    public void A_text_file_reads_as_utf8_unless_it_begins_with_another_encodings_mark(string mark)
    {
        // The text goes beyond ASCII, so a wrong choice of encoding would change it.
        const string Text = "Pik ♠, cœur";
        var encoding = mark switch
        {
            "FFFE" => System.Text.Encoding.Unicode,
            "FEFF" => System.Text.Encoding.BigEndianUnicode,
            _ => new System.Text.UTF8Encoding(false),
        };
        // The mark is put before the encoded text and must not show up in the result, not even the
        // UTF-8 one.
        var asset = new TextAsset("note", [.. Convert.FromHexString(mark), .. encoding.GetBytes(Text)]);
        Assert.Equal((Text, Text, "note"), (asset.Text, asset.ToString(), asset.Name));
    }
}
