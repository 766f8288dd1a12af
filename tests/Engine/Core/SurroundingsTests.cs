/*
 * Checks which components hear of a change around them (focus, parent, children, canvas) and in
 * what order. A Watcher logs each such hook with its object's name, and the tests compare the
 * stage's messages after one change at a time. The changes in the first test build on each other,
 * so their order matters.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine;

public sealed class SurroundingsTests
{
    [Fact]
    public void Each_change_around_a_behaviour_reaches_those_it_concerns_while_they_are_enabled()
    {
        using var stage = new Stage();
        Watcher top = Watcher.On("top"), middle = Watcher.On("middle", top), low = Watcher.On("low", middle);
        Watcher other = Watcher.On("other");

        // Clears the log first, so the result holds what this one change caused and nothing from
        // the building of the tree or an earlier step.
        string[] Heard(Action change)
        {
            stage.ClearLog();
            change();
            return [.. stage.Messages];
        }

        Assert.Equal(
            ["top unfocused", "middle unfocused", "low unfocused", "other unfocused"], Heard(() => Application.SetFocus(false)));
        // The moved object hears first, then what is below it, then the old parent and last the
        // new one.
        Assert.Equal(
            ["middle parent", "low parent", "top children", "other children"],
            Heard(() => middle.Transform.SetParent(other.Transform)));
        Assert.Equal(["middle canvas", "low canvas"], Heard(() => middle.SceneObject.AddComponent<Canvas>()));
        Assert.Equal(["low parent", "middle children", "top children"], Heard(() => low.Transform.SetParent(top.Transform)));
        // The object that is switched off says nothing itself; its parent alone hears that its
        // children changed.
        Assert.Equal(["top children"], Heard(() => low.SceneObject.Active = false));
        Assert.Equal(["other children"], Heard(() => middle.SceneObject.DestroyNow()));

        low.SceneObject.Active = true;
        // The object is active again but its component is disabled, so low misses the focus below.
        // Middle was destroyed, which leaves top and other.
        low.Enabled = false;
        Assert.Equal(["top focused", "other focused"], Heard(() => Application.SetFocus(true)));
        stage.AssertNoErrors();
    }

    [Fact]
    public void Focus_reaches_the_survivors_first_then_each_object_before_its_children_in_sibling_order()
    {
        using var stage = new Stage();
        Watcher first = Watcher.On("first"), second = Watcher.On("second");
        Watcher early = Watcher.On("early", first), late = Watcher.On("late", first);
        Watcher.On("below", early);
        // The object "unseen" is active itself but sits below "off", which the next line switches
        // off, so neither may appear in the log.
        Watcher.On("unseen", Watcher.On("off", late)).SceneObject.Active = true;
        late.Transform.Find("off")!.SceneObject.Active = false;
        // Made last, yet expected first, because it now survives scene loads.
        Watcher.On("kept").SceneObject.SurviveSceneLoads();
        late.Transform.SetAsFirstSibling();
        stage.ClearLog();

        Application.SetFocus(false);
        Assert.Equal(["kept unfocused", "first unfocused", "late unfocused", "early unfocused", "below unfocused", "second unfocused"],
            stage.Messages);
    }

    private sealed class Watcher : ScriptComponent
    {
        public static Watcher On(string name, Watcher? parent = null)
        {
            var made = new SceneObject(name);
            // The parent is set before the component is added, so a new watcher does not log its
            // own placing; a watcher already on the parent may log it, which is why the tests
            // clear the log afterwards.
            made.Transform.SetParent(parent?.Transform);
            return made.AddComponent<Watcher>();
        }

        protected override void OnFocus(bool focused) => Note(focused ? "focused" : "unfocused");

        protected override void OnParentChanged() => Note("parent");

        protected override void OnChildrenChanged() => Note("children");

        protected override void OnCanvasChanged() => Note("canvas");

        private void Note(string hook) => EngineConsole.Log($"{Name} {hook}");
    }
}
