/*
 * Checks the geometry and the tree of transforms, along with looking up objects and components,
 * rotations, matrices and gradients. The tests build small trees of scene objects inside a Stage,
 * change them, and compare positions, sizes and sibling order with values worked out by hand. One
 * long test instead mirrors random moves in plain lists and compares the two at the end. The tests
 * of rotations and gradients need no stage, as they work on values alone. AssertNear takes up the
 * rounding wherever angles are involved.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class TransformTests
{
    [Fact]
    public void A_stretched_rectangle_follows_its_parent_and_is_told()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform, child = Probe.On("child", parent).Transform;
        (parent.Pivot, parent.SizeDelta) = (new(0, 1), new(200, 100));
        // The parent's pivot is its top left corner, so its rectangle runs from 0 to 200 and from
        // -100 to 0. The offsets below move the child's edges in to 10..170 and -80..-40, which
        // makes it 160 by 40 with its middle at (90, -60).
        child.FillParent();
        (child.MinOffset, child.MaxOffset) = (new(10, 20), new(-30, -40));
        // The rectangle is measured from the child's own pivot, here its middle, hence -80 and -20
        // for half of 160 and 40.
        Assert.Equal(new Rectangle(-80, -20, 160, 40), child.Rectangle);
        Assert.Equal(new Vector3(90, -60, 0), child.Position);

        stage.ClearLog();
        // The right edge moves to 300 - 30 = 270 while the left stays at 10, so the middle goes
        // from 90 to 140 and the child is told of its new size.
        parent.Size = new(300, 100);
        Assert.Equal(new Vector3(140, -60, 0), child.Position);
        Assert.Equal(["child size"], stage.Messages);

        // This is the middle of the 300 by 100 parent, where the anchored position of a stretched
        // child with a central pivot is zero.
        child.LocalPosition = new(150, -50, 0);
        Assert.Equal(Vector2.Zero, child.AnchoredPosition);

        // The depth is the object's own: a new size of its parent leaves it.
        child.LocalPosition = new(150, -50, 7);
        // The middle of the parent moves from 150 to 160 and the child goes with it.
        parent.Size = new(320, 100);
        Assert.Equal(new Vector3(160, -50, 7), child.LocalPosition);

        // Offsets and size read back as given, whatever the pivot, on a stretched rectangle too.
        child.Pivot = new(0.25f, 0);
        (child.MinOffset, child.MaxOffset) = (new(10, 20), new(-30, -40));
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (child.MinOffset, child.MaxOffset));
        // A size set on a stretched rectangle has to be turned into a difference from the parent's
        // 320 by 100, and must still read back as 100 by 50.
        child.Size = new(100, 50);
        Assert.Equal(new Vector2(100, 50), child.Rectangle.Size);
    }

    [Fact]
    public void A_rotation_in_the_world_set_under_a_turned_parent_reads_back_as_it_was_set()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform, child = new SceneObject().Transform;
        child.SetParent(parent);
        parent.LocalEulerAngles = new(0, 0, 90);

        // A card turned over about its upright axis: the two turns do not commute.
        Quaternion flipped = Quaternion.FromEuler(0, 90, 0);
        // The setter has to take the parent's quarter turn out on the correct side. With the
        // factors swapped the result would differ, because these two turns give another rotation
        // in the other order.
        child.Rotation = flipped;
        // Two axes that are not parallel settle a rotation completely, so comparing where they end
        // up is enough. It also avoids comparing quaternions, where q and -q are the same
        // rotation.
        Assert.All([new Vector3(1, 0, 0), new Vector3(0, 0, 1)], axis =>
            Assert.True(Vector3.Distance(flipped * axis, child.Rotation * axis) < 1e-5f, $"{axis} turned to {child.Rotation * axis}."));
    }

    [Fact]
    public void Re_parenting_keeps_either_the_world_or_the_local_values_and_refuses_a_cycle()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform, child = new SceneObject().Transform;
        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2, 2, 1));
        // The child is still at the top, so this is its place in the world: 6 above the parent's
        // origin at (10, 0).
        child.LocalPosition = new(10, 6, 0);

        child.SetParent(parent, keepWorldPosition: true);
        // Seen from the parent, the distance (0, 6) turned back by 90 degrees is (6, 0), and
        // halved by the scale it is (3, 0).
        AssertNear(new(3, 0, 0), child.LocalPosition);
        // The child kept its world rotation and scale as well, so its local (1, 1) is still a
        // plain step of (1, 1) from (10, 6).
        AssertNear(new(11, 7, 0), child.LocalToWorldPoint(new(1, 1, 0)));
        // The child is below the parent by now, so the reverse move would close a circle and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        parent.LocalPosition = Vector3.Zero;
        // With the parent at the origin, the local (3, 0) is doubled and turned by 90 degrees to
        // (0, 6).
        AssertNear(new(0, 6, 0), child.Position);

        // This time the local values stay as they are and the world values change. The local turn
        // that cancelled the parent's 90 degrees was -90, which reads as 270.
        child.SetParent(null, keepWorldPosition: false);
        AssertNear(new(3, 0, 0), child.Position);
        AssertNear(new(0, 0, 270), child.LocalEulerAngles);
    }

    [Fact]
    public void Finding_an_object_or_component_below_passes_over_inactive_ones_unless_asked_to_include_them()
    {
        using var stage = new Stage();
        SceneObject first = new("table"), second = new("table");
        SceneObject hidden = Probe.On("card", first.Transform).SceneObject, card = Probe.On("card", second.Transform).SceneObject;
        hidden.Active = false;
        // Both tables match the name and the first one wins. The path has to go on to the second
        // table, because the card below the first is inactive.
        Assert.Equal((first, card), (SceneObject.Find("table"), SceneObject.Find("table/card")));
        Assert.Equal(((Probe?)null, hidden.GetComponent<Probe>()),
            (first.GetComponentInChildren<Probe>(), first.GetComponentInChildren<Probe>(includeInactive: true)));

        // An inactive object is passed over as a match itself, so the second table is now the one
        // found.
        first.Active = false;
        Assert.Equal((second, card), (SceneObject.Find("table"), SceneObject.Find("card")));
    }

    [Fact]
    public void A_nested_object_turns_and_scales_with_its_parents_and_keeps_its_world_place_when_moved_under_another()
    {
        using var stage = new Stage();
        RectangleTransform top = new SceneObject("top").Transform, middle = Probe.On("middle", top).Transform;
        RectangleTransform leaf = Probe.On("leaf", middle).Transform, flat = new SceneObject("flat").Transform;
        (top.LocalEulerAngles, top.LocalScale) = (new(0, 0, 90), new(2, 2, 1));
        (middle.LocalPosition, middle.LocalEulerAngles, middle.LocalScale) = (new(5, 0, 0), new(0, 0, 30), new(1, 3, 1));
        leaf.LocalPosition = new(1, 0, 0);

        // Turns about the same axis add up, 90 + 30, and the scales multiply: (2, 2, 1) by (1, 3,
        // 1) gives (2, 6, 1).
        AssertNear(new(0, 0, 120), leaf.Rotation.EulerAngles, 0.01f);
        Assert.Equal(new Vector3(2, 6, 1), leaf.WorldScale);
        // Inside top the leaf is at (5, 0) plus (1, 0) turned by 30 degrees, about (5.87, 0.5).
        // Doubled that is (10 + √3, 1), and top's turn of 90 degrees makes it (-1, 10 + √3).
        // Middle's scale of 3 has no effect, as the leaf has no offset along that axis.
        AssertNear(new(-1, 10 + MathF.Sqrt(3), 0), leaf.Position);
        Assert.Equal((top, top, middle), (leaf.Root, middle.Root, top.Find("middle/leaf")?.Parent));
        Assert.Null(top.Find("middle/nothing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => middle.GetChild(1));

        // No local scale can bring back a world width of 2 under a parent of width 0. The leaf
        // keeps 2 as its local value on that axis instead of dividing by zero, and its world scale
        // shows 0 there.
        flat.LocalScale = new(0, 1, 1);
        leaf.SetParent(flat);
        AssertNear(new(0, 0, 120), leaf.Rotation.EulerAngles, 0.01f);
        Assert.Equal(new Vector3(2, 6, 1), leaf.LocalScale);
        Assert.Equal(new Vector3(2, 6, 1) * new Vector3(0, 1, 1), leaf.WorldScale);

        RectangleTransform tall = new SceneObject("tall").Transform;
        tall.LocalScale = new(1, 3, 1);
        // The world scale is (0, 6, 1) at this moment, so the height is divided by 3 to give 2 and
        // the width stays 0.
        leaf.SetParent(tall);
        Assert.Equal((new Vector3(0, 2, 1), new Vector3(0, 6, 1)), (leaf.LocalScale, leaf.WorldScale));
    }

    [Fact]
    public void Moving_under_the_same_parent_changes_nothing_and_under_a_new_one_fits_its_rectangle()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform, other = new SceneObject().Transform;
        (parent.Size, other.Size) = (new(100, 50), new(40, 30));
        // Enumerating a string yields its characters, so this makes one child named "a" and one
        // named "b", in that order.
        RectangleTransform[] children = [.. "ab".Select(name => Probe.On($"{name}", parent).Transform)];
        children[0].FillParent();
        // The parent is already the same, so neither the sibling index nor the stretched size may
        // change.
        children[0].SetParent(parent);
        Assert.Equal((0, new Vector2(100, 50)), (children[0].SiblingIndex, children[0].Size));
        (children[1].Size, children[1].AnchoredPosition) = (new(7, 9), new(3, 4));
        // Filling the parent discards the size and the offset that were just set; a size delta of
        // zero means exactly as large as the parent.
        children[1].FillParent();
        Assert.Equal((new Vector2(100, 50), Vector2.Zero, new Vector3(0, 0, 0)),
            (children[1].Size, children[1].SizeDelta, children[1].LocalPosition));

        // The child is still stretched, so it takes the size of its new parent, 40 by 30 instead
        // of 100 by 50.
        children[0].SetParent(other, keepWorldPosition: false);
        Assert.Equal(new Vector2(40, 30), children[0].Size);

        var doomed = new SceneObject();
        doomed.DestroyNow();
        Assert.Throws<InvalidOperationException>(() => children[1].SetParent(doomed.Transform));
        // Reading the index of a destroyed object is refused as well as writing it, so both are
        // tried.
        Assert.Throws<InvalidOperationException>(() => doomed.Transform.SiblingIndex = 0);
        Assert.Throws<InvalidOperationException>(() => _ = doomed.Transform.SiblingIndex);
        Assert.All<Action>([() => doomed.Copy(), () => doomed.Transform.SetParent(parent)],
            use => Assert.Contains("has been destroyed", Assert.Throws<InvalidOperationException>(use).Message));
    }

    [Fact]
    public void Components_are_found_on_the_object_or_above_and_a_destroyed_one_is_gone_while_the_others_stay()
    {
        using var stage = new Stage();
        Probe top = Probe.On("top"), child = Probe.On("child", top.Transform);
        var light = top.SceneObject.AddComponent<Light>();
        var sound = top.SceneObject.AddComponent<AudioSource>();
        // The search upwards begins at the object itself: the child's own probe is found before
        // the one on top, while the light has to come from the parent. GetComponent looks at the
        // one object and finds no light.
        Assert.Equal((light, child, (Light?)null), (child.SceneObject.GetComponentInParents<Light>(), child.SceneObject.GetComponentInParents<Probe>(),
            child.SceneObject.GetComponent<Light>()));

        light.DestroyNow();
        Assert.Equal((top, sound, (Light?)null), (top.SceneObject.GetComponent<Probe>(), top.SceneObject.GetComponent<AudioSource>(),
            top.SceneObject.GetComponent<Light>()));
        Assert.Equal(3, top.SceneObject.GetComponents(typeof(Component)).Length);
    }

    [Fact]
    public void Sibling_order_stays_true_through_moves_and_destruction()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform;
        RectangleTransform[] children = [.. "abcd".Select(name => Probe.On($"{name}", parent).Transform)];
        // The order goes from abcd to dabc, then to dbca as the index 99 is cut to the last place,
        // and to dca once b is gone.
        children[3].SetAsFirstSibling();
        children[0].SiblingIndex = 99;
        children[1].SceneObject.DestroyNow();
        Assert.Equal("dca", string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name)));
        Assert.Equal((2, 1, 0), (children[0].SiblingIndex, children[2].SiblingIndex, children[3].SiblingIndex));
        // With three children left the valid indices are 0 to 2, so both neighbours of that range
        // are tried.
        Assert.All([-1, 3], index => Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(index)));
        Assert.Throws<ArgumentOutOfRangeException>(() => children[0].GetChild(0));

        // Destroying a transform destroys its object.
        children[2].DestroyNow();
        Assert.Equal((false, "da", "Object"), (children[2].SceneObject.IsAlive, string.Concat(Enumerable.Range(0, parent.ChildCount)
            .Select(i => parent.GetChild(i).Name)), new SceneObject().Name));
    }

    [Fact]
    public void Sibling_order_follows_a_long_seeded_run_of_moves_between_the_top_and_two_parents()
    {
        using var stage = new Stage();
        RectangleTransform[] parents = [new SceneObject("a").Transform, new SceneObject("b").Transform];
        var expected = new Dictionary<RectangleTransform, List<RectangleTransform>>
        {
            [parents[0]] = [],
            [parents[1]] = [],
        };
        // The model starts from the roots as they are, which include the two parents, so that its
        // indices agree with the scene from the first step.
        List<RectangleTransform> top = [.. SceneManager.ActiveScene.GetRootObjects().Select(root => root.Transform)];
        // Gives the model's list for a parent, with null standing for the top of the scene. It
        // returns the list itself, so changes made by the caller change the model.
        List<RectangleTransform> Model(RectangleTransform? parent) => parent is null ? top : expected[parent];

        // The fixed seed gives the same sequence in each run, so a failure can be repeated.
        var random = new Random(7);
        for (int step = 0; step < 3000; step++)
        {
            // Of the three equally likely numbers, 0 and 1 pick a parent and 2 picks the top.
            RectangleTransform? place = random.Next(3) is var pick and < 2 ? parents[pick] : null;
            List<RectangleTransform> siblings = Model(place);
            int choice = random.Next(10);
            // Creating also steps in when a list has fewer than three entries, so the branches
            // below can index it without meeting an empty one.
            if (choice < 4 || siblings.Count < 3)
            {
                // Made at the top, as widgets are, then often placed under a parent at once.
                RectangleTransform made = new SceneObject($"{step}").Transform;
                top.Add(made);
                if (place is not null)
                    Move(made, place);
            }
            else if (siblings[ToEitherEnd(siblings.Count)] is var chosen && choice < 6)
            {
                Move(chosen, random.Next(3) is var to and < 2 ? parents[to] : null);
            }
            else if (choice < 8)
            {
                // The range reaches from -1 to the count itself, one beyond the valid indices at
                // either end, so the clamping of the setter is exercised too.
                int index = random.Next(-1, siblings.Count + 1);
                chosen.SiblingIndex = index;
                // The entry is taken out before the index is clamped, because the last place is
                // counted without it: index 3 among 3 siblings becomes 2.
                siblings.Remove(chosen);
                siblings.Insert(Math.Clamp(index, 0, siblings.Count), chosen);
            }
            else if (!parents.Contains(chosen))
            {
                // The two parents are left out because the model needs them to the end. Other
                // objects are never given children here, so one removal keeps the model right.
                chosen.SceneObject.DestroyNow();
                siblings.Remove(chosen);
            }
        }

        Assert.Equal(top, SceneManager.ActiveScene.GetRootObjects().Select(root => root.Transform));
        // The added null makes the loop check the top as well as the two parents.
        foreach (RectangleTransform? parent in parents.Append(null))
        {
            List<RectangleTransform> siblings = Model(parent);
            if (parent is not null)
                Assert.Equal(siblings, Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild));
            // The indices are asked of each sibling in turn and must count up from 0 without a
            // gap.
            Assert.Equal(Enumerable.Range(0, siblings.Count), siblings.Select(sibling => sibling.SiblingIndex));
        }

        // Most leave near an end, where a long run of them takes the cheap way, and some from the middle.
        int ToEitherEnd(int count) => random.Next(4) switch
        {
            0 => 0,
            1 => count - 1,
            _ => random.Next(count),
        };

        // Makes the same move in the scene and in the model. It skips a move to the present
        // parent, which leaves the scene's order alone but would send the entry to the end in the
        // model, and a move below itself, which SetParent refuses. The old list has to be found
        // before SetParent runs, since child.Parent changes with it.
        void Move(RectangleTransform child, RectangleTransform? parent)
        {
            if (child.Parent == parent || (parent?.IsWithin(child) ?? false))
                return;

            (child.Parent is null ? top : expected[child.Parent]).Remove(child);
            child.SetParent(parent, keepWorldPosition: false);
            Model(parent).Add(child);
        }
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 181)]
    [InlineData(90, 40, 0)]
    public void Euler_angles_come_back_from_a_rotation_and_a_matrix_turns_as_it_does(float x, float y, float z)
    {
        var rotation = Quaternion.FromEuler(x, y, z);
        // The angles come back between 0 and 360, so 350 must not return as -10. At x = 90 the
        // other two angles turn about the same axis and just their combination is fixed; the row
        // has z at 0, and the whole turn is expected back in y.
        AssertNear(new(x, y, z), rotation.EulerAngles, 0.01f);

        var matrix = Matrix4x4.Compose(new(5, 6, 7), rotation, new(2, 3, 4));
        // The matrix scales first, then turns, then moves: the point (1, 1, 1) becomes (2, 3, 4),
        // is turned, and is shifted by (5, 6, 7).
        AssertNear(rotation * new Vector3(2, 3, 4) + new Vector3(5, 6, 7), matrix.TransformPoint(Vector3.One));
        AssertNear(Vector3.One, (matrix.Inverse * matrix).TransformPoint(Vector3.One));
    }

    [Fact]
    public void A_gradient_blends_or_steps_between_keys_given_in_any_order()
    {
        var gradient = new Gradient();
        // The alphas have keys of their own, so each kind blends by its own share.
        gradient.SetKeys([new(Colour.Blue, 0.75f), new(Colour.Red, 0.25f)], [new(0, 0), new(1, 0.5f)]);
        // At 0 the colour is held at the first key, red, while the alpha is 0. At 0.25 the alpha
        // is halfway to its key at 0.5, and at 0.5 the colour is halfway between red and blue.
        // Time 2 lies beyond the last keys and gives blue.
        Assert.Equal([new(1, 0, 0, 0), new(1, 0, 0, 0.5f), new(0.5f, 0, 0.5f, 1), Colour.Blue],
            new[] { 0, 0.25f, 0.5f, 2 }.Select(gradient.Evaluate));
        gradient.Mode = Gradient.Blending.Fixed;
        // In this mode a time takes the next key at or after it: 0.25 still meets red, and 0.3
        // already gets the blue of 0.75.
        Assert.Equal([Colour.Red, Colour.Blue], new[] { 0.25f, 0.3f }.Select(gradient.Evaluate));
    }

    /// <summary>
    /// Compares by distance, so the tolerance is for the whole vector and not for each coordinate.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
