using Brix;

namespace Tava.Tests.Engine;

public sealed class SceneFileTests
{
    private const string Pair = """
        { "name": "one", "transform": { "SizeDelta": [30, 40], "LocalEulerAngles": [0, 0, 90], "LocalScale": [2, 3, 1],
                                      "Pivot": [0, 1], "MinAnchor": [0.25, 0], "MaxAnchor": [0.75, 1], "AnchoredPosition": [5, 6] },
          "components": [{ "type": "Tava.Tests.Engine.Probe", "Number": 7, "Limit": null, "Loud": true, "Weight": 2.5, "Tint": "#ff000080", "Day": "Friday",
                           "Friend": "#two", "Notes": "notes", "Entries": [{ "Key": "k", "Target": "#two" }] }],
          "children": [{ "name": "two", "layer": 5, "components": [{ "type": "Tava.Tests.Engine.Probe" }] }, { "name": "hidden", "active": false }] }
        """;

    [Fact]
    public void A_template_lies_still_and_each_copy_refers_to_its_own_parts()
    {
        using Stage stage = WithContent(("pair.template", Pair));
        ContentHandle<EngineObject> load = ContentCatalogue.LoadAsset("pair");
        stage.StepUntil(() => load.IsDone);
        Assert.Empty(stage.Messages);

        var template = (SceneObject)load.Result!;
        Probe copy = template.Copy().GetComponent<Probe>()!;
        Assert.Equal(["one create", "two create", "one enable", "two enable"], stage.Messages);
        Assert.Equal((7, null, true, 2.5f, "#FF000080", DayOfWeek.Friday, "hello"),
            (copy.Number, copy.Limit, copy.Loud, copy.Weight, ((ByteColour)copy.Tint).ToString(), copy.Day, copy.Notes!.Text));
        RectangleTransform copied = copy.Transform;
        Assert.Equal(
            (new Vector2(30, 40), template.Transform.LocalRotation, new Vector3(2, 3, 1), new Vector2(0, 1), new Vector2(0.25f, 0),
                new Vector2(0.75f, 1), new Vector3(5, 6, 0)),
            (copied.Size, copied.LocalRotation, copied.LocalScale, copied.Pivot, copied.MinAnchor, copied.MaxAnchor, copied.LocalPosition));

        Assert.Equal((false, false), (template.Transform.Find("hidden")!.SceneObject.Active, copy.Transform.Find("hidden")!.SceneObject.Active));
        SceneObject child = copy.Transform.Find("two")!.SceneObject;
        Assert.Equal((child, child, 5), (copy.Friend!.SceneObject, copy.Entries.Single().Target, child.Layer));
        Assert.NotSame(child, template.GetComponent<Probe>()!.Entries.Single().Target);
        // A child keeps its own values under its parent's scale and turn.
        Assert.Equal((Vector3.One, Quaternion.Identity), (child.Transform.LocalScale, child.Transform.LocalRotation));

        // Under a parent that is moved and scaled, a copy keeps its local values rather than its place on the screen.
        var holder = new SceneObject("holder");
        (holder.Transform.LocalPosition, holder.Transform.LocalScale) = (new(100, 50, 0), new(2, 2, 1));
        RectangleTransform placed = template.Copy(holder.Transform).Transform;
        Assert.Equal((holder.Transform, new Vector3(5, 6, 0), new Vector3(2, 3, 1)), (placed.Parent, placed.LocalPosition, placed.LocalScale));
    }

    [Fact]
    public void A_single_load_replaces_all_but_the_survivors_and_a_held_back_scene_waits_for_its_word()
    {
        using Stage stage = WithContent(("main.scene", $$"""{ "objects": [{{Pair}}] }"""),
            ("extra.scene", """{ "objects": [{ "name": "extra", "components": [{ "type": "Tava.Tests.Engine.Probe" }] }] }"""));
        Scene first = SceneManager.ActiveScene;
        Probe old = Probe.On("old"), survivor = Probe.On("survivor", old.Transform);
        old.Transform.LocalPosition = new Vector3(10, 20, 0);
        survivor.SceneObject.SurviveSceneLoads();
        Assert.Equal(new Vector3(10, 20, 0), survivor.Transform.Position);

        SceneHandle held = ContentCatalogue.LoadScene("main", activateOnLoad: false);
        SceneManager.LoadScene("extra", SceneLoadMode.Additive);
        stage.Step(3);
        Assert.True(held.Succeeded && old.IsAlive);
        Assert.Equal((2, "extra", null), (SceneManager.SceneCount, SceneObject.Find("extra")?.Name, SceneObject.Find("one")));
        Assert.Equal(("", SceneManager.GetScene(1), null), (SceneManager.GetScene(0).Name, SceneManager.FindScene("extra"), SceneManager.FindScene("Survivors")));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.GetScene(2));

        held.Activate();
        stage.Step();
        Assert.Equal((1, "main", false, true), (SceneManager.SceneCount, SceneManager.ActiveScene.Name, old.IsAlive, survivor.IsAlive));
        Assert.Contains("two frame", stage.Messages);
        // The scenes that a single load replaces end from the last loaded back.
        Assert.Equal(["extra destroy", "old destroy"], stage.Messages.Where(message => message.EndsWith(" destroy")));
        Assert.False(first.IsLoaded);
    }

    [Fact]
    public void Of_single_loads_asked_for_in_one_frame_the_higher_priority_goes_first_and_the_last_asked_of_equals_stays()
    {
        using Stage stage = WithContent(
            ("first.scene", """{ "objects": [] }"""), ("second.scene", """{ "objects": [] }"""), ("urgent.scene", """{ "objects": [] }"""));
        SceneHandle[] loads =
        [
            ContentCatalogue.LoadScene("first"),
            ContentCatalogue.LoadScene("second"),
            ContentCatalogue.LoadScene("urgent", priority: SceneManager.UsualPriority + 1),
        ];
        stage.StepUntil(() => loads.All(load => load.IsDone));
        stage.Step();
        Assert.Equal("second", SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("\"Number\": 7,", "\"Number\": 7", ", line 3: ")]
    [InlineData("Probe\" }]", "Nobody\" }]", "at objects[0].children[0].components[0].type: There is no component type")]
    [InlineData("\"Number\"", "\"Numbr\"", "at objects[0].components[0].Numbr: Probe has no field 'Numbr'.")]
    [InlineData("\"Number\": 7", "\"Number\": 7.5", "Number: This must be a whole number.")]
    [InlineData("\"Number\": 7", "\"Number\": 1e20", "Number: ")]
    [InlineData("\"Number\": 7", "\"Number\": \"7\"", "Number: This must be a whole number.")]
    [InlineData("\"Number\": 7", "\"Number\": null", "Number: This must be a whole number.")]
    [InlineData("true", "1", "Loud: This must be true or false.")]
    [InlineData("2.5", "\"heavy\"", "Weight: This must be a number.")]
    [InlineData("[30, 40]", "[30]", "transform.SizeDelta: This must be [X, Y].")]
    [InlineData("[30, 40]", "[30, 40, 50]", "transform.SizeDelta: This must be [X, Y].")]
    [InlineData("Friday", "12", "Day: This must be one of: Sunday")]
    [InlineData("#ff000080", "red", "Tint: 'red' is not a colour")]
    [InlineData("\"Friend\": \"#two\"", "\"Friend\": \"#three\"", "Friend: No object is named 'three'.")]
    [InlineData("\"notes\"", "\"../notes\"", "Notes: There is no TextAsset '../notes'")]
    [InlineData("\"name\": \"two\",", "", "children[0]: 'name' is missing.")]
    [InlineData("\"layer\": 5", "\"layers\": 5", "children[0].layers: An object has no 'layers'.")]
    [InlineData("Tava.Tests.Engine.Probe\", \"Number", "Brix.Behaviour\", \"Number", "There is no component type 'Brix.Behaviour'.")]
    [InlineData("Tava.Tests.Engine.Probe\", \"Number", "System.String\", \"Number", "There is no component type 'System.String'.")]
    [InlineData("Engine.Probe\", \"Number", "Engine.Probe \", \"Number", "There is no component type 'Tava.Tests.Engine.Probe '.")]
    [InlineData("Tava.Tests.Engine.Probe\" }]", "\" }]", "There is no component type ''.")]
    [InlineData("\"name\": \"two\"", "\"name\": 2", "at objects[0].children[0].name: This must be a text.")]
    [InlineData("[{ \"Key\": \"k\", \"Target\": \"#two\" }]", "{ \"Key\": \"k\" }", "Entries: This must be a list.")]
    [InlineData("\"components\": [{ \"type\": \"Tava.Tests.Engine.Probe\" }]", "\"components\": [7]", "children[0].components[0]: This must be an object.")]
    [InlineData("\"Friend\": \"#two\"", "\"Friend\": \"#hidden\"", "Friend: 'hidden' has no Probe.")]
    [InlineData("\"name\": \"hidden\"", "\"name\": \"two\"", "Friend: Several objects are named 'two'.")]
    public void A_faulty_scene_fails_its_load_with_file_and_place_and_changes_nothing(string right, string wrong, string message)
    {
        using Stage stage = WithContent(("bad.scene", $$"""{ "objects": [{{Pair.Replace(right, wrong)}}] }"""));
        var old = new SceneObject("old");
        int objects = EngineObject.CountAlive<SceneObject>();
        SceneHandle load = SceneManager.LoadScene("bad");
        stage.Step(2);

        Assert.StartsWith(stage.Data.PathOf("content/bad.scene"), load.Error);
        Assert.Contains(message, load.Error);
        Assert.Equal([load.Error!], stage.Messages);
        Assert.Equal((true, objects), (old.IsAlive, EngineObject.CountAlive<SceneObject>()));
    }

    [Fact]
    public void Arrays_optional_numbers_and_members_that_cannot_be_replaced_are_filled_from_the_file_and_copied()
    {
        using Stage stage = WithContent(("filled.template", """
            { "name": "filled", "components": [{ "type": "Tava.Tests.Engine.Probe", "Limit": 3, "Marks": [4, 5], "Tags": ["gold"],
              "Options": { "Level": 2 } }] }
            """));
        ContentHandle<EngineObject> load = ContentCatalogue.LoadAsset("filled");
        stage.StepUntil(() => load.IsDone);
        Assert.Null(load.Error);

        var template = (SceneObject)load.Result!;
        Probe read = template.GetComponent<Probe>()!, copy = template.Copy().GetComponent<Probe>()!;
        Assert.All([read, copy], probe => Assert.Equal((3, "4 5", "gold", 2, "untitled"),
            (probe.Limit, string.Join(' ', probe.Marks), string.Join(' ', probe.Tags), probe.Options.Level, probe.Options.Title)));
        Assert.NotSame(read.Tags, copy.Tags);
    }

    [Fact]
    public void A_scene_loaded_at_once_joins_before_the_call_returns_and_a_load_asked_for_before_a_restart_is_forgotten()
    {
        using Stage stage = WithContent(("extra.scene", """{ "objects": [{ "name": "extra" }] }"""), ("empty.scene", "{ }"),
            ("Boot.scene", """{ "objects": [] }"""));
        Scene scene = SceneManager.LoadSceneNow("extra", SceneLoadMode.Additive);
        Assert.Equal(("extra", true, scene), (SceneObject.Find("extra")?.Name, scene.IsLoaded, SceneManager.GetScene(1)));
        Assert.Equal(stage.Data.PathOf("content/empty.scene") + ": 'objects' is missing.",
            Assert.Throws<ContentException>(() => SceneManager.LoadSceneNow("empty")).Message);
        // A built-in scene goes before the catalogue's of the same name; here it names a type of the host, which is missing.
        Assert.Contains("KeepAcrossScenes", Assert.Throws<ContentException>(() => SceneManager.LoadSceneNow("Boot")).Message);
        Assert.Equal(2, SceneManager.SceneCount);

        SceneManager.LoadScene("extra");
        stage.Restart();
        stage.Step(2);
        Assert.Equal((1, null), (SceneManager.SceneCount, SceneObject.Find("extra")));
    }

    [Fact]
    public void A_template_that_refers_to_itself_fails_its_load_at_that_place()
    {
        using Stage stage = WithContent(("loop.template", """
            { "name": "loop", "components": [{ "type": "Tava.Tests.Engine.Probe", "Entries": [{ "Target": "loop" }] }] }
            """));
        ContentHandle<EngineObject> load = ContentCatalogue.LoadAsset("loop");
        stage.StepUntil(() => load.IsDone);

        Assert.Null(load.Result);
        Assert.Contains("at components[0].Entries[0].Target: ", load.Error);
        Assert.EndsWith("loop.template refers to itself.", load.Error);
    }

    [Fact]
    public void A_component_type_is_found_by_its_short_name_in_the_engine_or_its_full_name_also_when_nested()
    {
        using Stage stage = WithContent(("kinds.template", """
            { "name": "kinds", "components": [{ "type": "Image" }, { "type": "SceneObject" }, { "type": "Tava.Tests.Engine.SceneFileTests+Marker" }] }
            """));
        ContentHandle<EngineObject> load = ContentCatalogue.LoadAsset("kinds");
        stage.StepUntil(() => load.IsDone);
        Assert.Contains("There is no component type 'SceneObject'.", load.Error);

        stage.Data.Write("content/kinds.template", """
            { "name": "kinds", "components": [{ "type": "Image" }, { "type": "Tava.Tests.Engine.SceneFileTests+Marker" }] }
            """);
        load = ContentCatalogue.LoadAsset("kinds");
        stage.StepUntil(() => load.IsDone);
        var template = (SceneObject)load.Result!;
        Assert.Equal((true, true), (template.GetComponent<Brix.UI.Image>() is not null, template.GetComponent<Marker>() is not null));
    }

    [Fact]
    public void A_sprite_is_named_by_its_atlas_and_its_own_name_and_a_missing_one_is_an_error_of_its_place()
    {
        using Stage stage = WithContent(
            ("cards.atlas", """{ "Texture": "cards", "Sprites": [{ "Name": "back", "Rectangle": [2, 0, 2, 2] }] }"""),
            ("card.template", """{ "name": "card", "components": [{ "type": "Image", "Sprite": "cards#back" }] }"""),
            ("blank.template", """{ "name": "blank", "components": [{ "type": "Image", "Sprite": "cards#front" }] }"""));
        File.WriteAllBytes(stage.Data.PathOf("content/cards.png"), new Texture2D(4, 2).EncodePng());
        var (card, blank) = (ContentCatalogue.LoadAsset("card"), ContentCatalogue.LoadAsset("blank"));
        stage.StepUntil(() => card.IsDone && blank.IsDone);

        Sprite sprite = ((SceneObject)card.Result!).GetComponent<Brix.UI.Image>()!.Sprite!;
        Assert.Equal(("back", new Rectangle(2, 0, 2, 2)), (sprite.Name, sprite.Rectangle));
        Assert.EndsWith("components[0].Sprite: The atlas 'cards' has no sprite 'front'.", blank.Error);
    }

    private static Stage WithContent(params (string Name, string Text)[] files)
    {
        var stage = new Stage(setup => setup with { ContentPath = Path.Combine(setup.DataPath, "content") });
        stage.Data.Write("notes.txt", "outside");
        foreach (var (name, text) in files.Append(("notes.txt", "hello")))
            stage.Data.Write($"content/{name}", text);
        return stage;
    }

    private sealed class Marker : Behaviour
    {
    }
}
