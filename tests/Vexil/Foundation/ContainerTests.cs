/*
 * Checks the engine's basic containers: tuples, an object pool, a linked list, a recency cache, a
 * queue and a list walk that tolerates growth. Each test builds its own container and shares no
 * state with the others. Expected results are written out as plain lists, except for the cache,
 * which is run beside a simple model.
 */
using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class ContainerTests
{
    [Fact]
    public void A_tuple_of_each_size_holds_its_values_in_order_and_takes_a_whole_new_set()
    {
        Assert.All(Enumerable.Range(1, 9), size =>
        {
            Type[] types = [.. Enumerable.Repeat(typeof(int), size)];
            object[] first = [.. Enumerable.Range(1, size).Cast<object>()];
            object[] second = [.. first.Select(value => (object)(-(int)value))];
            // Create has one overload per size, so it is picked by its parameter count and closed
            // over that many ints; Single fails if a size is missing or doubled.
            object tuple = typeof(VxTuple).GetMethods()
                .Single(method => method.Name == "Create" && method.GetParameters().Length == size)
                .MakeGenericMethod(types).Invoke(null, first)!;
            string Items() => string.Join(" ",
                Enumerable.Range(1, size).Select(item => tuple.GetType().GetField($"item{item}")!.GetValue(tuple)));

            // Items reads the tuple's current fields, so this text must be taken before Set
            // overwrites them. For size 2 the final comparison is "1 2 -1 -2".
            string made = Items();
            tuple.GetType().GetMethod("Set")!.Invoke(tuple, second);

            Assert.Equal(string.Join(" ", first.Concat(second)), $"{made} {Items()}");
        });
    }

    [Fact]
    public void A_pool_hands_out_the_item_released_last_and_runs_its_hooks_in_order()
    {
        List<string> calls = [];
        int made = 0;
        var pool = new ObjectPool<string>(new ObjectPool.Options<string>
        {
            onCreate = () => $"{++made}",
            onGet = item => calls.Add("get " + item),
            onRelease = item => calls.Add("release " + item),
            onRemove = item => calls.Add("remove " + item),
        });

        // Spawn takes out both items before it releases either; releasing each at once would reuse
        // the first and make only one. Item 2 goes back last, so the next Get returns it.
        pool.Spawn(2);
        Assert.Equal("2", pool.Get());
        pool.Remove("2");
        // Item 1 is still waiting, so this Spawn gets and releases it again instead of making a
        // "3".
        pool.Spawn(1);
        Assert.Equal(["1"], pool.Values);
        // Clear adds nothing to the recorded calls, which end with "release 1": the remove hook
        // runs for Remove but not here.
        pool.Clear();

        Assert.Equal(["get 1", "get 2", "release 1", "release 2", "get 2", "remove 2", "get 1", "release 1"], calls);
        // With null as its first callback the pool has nothing to give; Get returns null and must
        // not run the second callback.
        Assert.Null(new ObjectPool<string>(null, _ => Assert.Fail("Nothing was handed out."), null).Get());
    }

    [Fact]
    public void A_linked_list_keeps_its_ends_and_refuses_a_bad_removal()
    {
        var list = new com.vexil.LinkedList<string>();
        var middle = list.AddLast("b");
        list.AddFirst("a");
        list.AddLast("c");

        list.Remove(middle);
        Assert.Equal(["a", "c"], list.Values);
        list.AddFirst("z");
        list.RemoveFirst();
        Assert.Equal(["a", "c"], list.Values);
        list.RemoveLast();
        Assert.True(list.First is { IsFirst: true, IsLast: true, value: "a" });
        // The ?? lets one assertion cover both ends: index -1 and index 1, just past the only
        // item, must each give null.
        Assert.Null(list.ElementAt(-1) ?? list.ElementAt(1));

        list.AddLast("d");
        list.Clear();
        Assert.Equal((0, true), (list.Count, list.IsEmpty()));
        list.RemoveFirst();
        list.RemoveLast();
        Assert.Null(list.First ?? list.Last);
        // The list is empty here too, so this message shows that the null check comes before the
        // empty check.
        Assert.Equal("invalid node", Assert.Throws<InvalidOperationException>(() => list.Remove(null)).Message);
        Assert.Equal("empty list", Assert.Throws<InvalidOperationException>(() => list.Remove(middle)).Message);
    }

    [Fact]
    public void The_cache_keeps_the_order_of_a_plain_recency_list()
    {
        // The fixed seed repeats the same run of operations, so a failure can be reproduced.
        var random = new Random(1);
        var cache = new LRUCache<int, string>(8);
        // The model holds keys from least to most recently used, so the newest is at the end.
        List<int> recent = [];

        for (int step = 0; step < 5000; step++)
        {
            // Sixteen possible keys against a starting capacity of 8 force both evictions and
            // misses.
            int key = random.Next(16);
            switch (random.Next(10))
            {
                case < 4:
                    cache.Add(key, $"{key}");
                    recent.Remove(key);
                    recent.Add(key);
                    break;
                case < 8:
                    // A hit moves the key to the newest end; a miss returns null and must leave
                    // the order alone.
                    bool present = recent.Remove(key);
                    Assert.Equal(present ? $"{key}" : null, cache.Get(key));
                    recent.AddRange(present ? [key] : []);
                    break;
                case 8:
                    cache.Remove(key);
                    recent.Remove(key);
                    break;
                default:
                    cache.Capacity = key;
                    break;
            }

            // Trimming from the old end covers both an overflowing Add and a lowered capacity,
            // including 0, which empties the cache.
            recent = [.. recent.TakeLast(cache.Capacity)];
            Assert.Equal(recent, cache.Keys);
            Assert.Equal(recent.Count == 0 ? null : recent[^1], cache.Last?.key);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => cache.Capacity = -1);
    }

    [Fact]
    public void A_shared_queue_hands_out_in_order_and_a_dump_empties_it()
    {
        var queue = new com.vexil.ConcurrentQueue<string>();
        Assert.Equal((null, null, true), (queue.TryPeek(), queue.TryDequeue(), queue.IsEmpty()));
        foreach (string item in new[] { "a", "b", "c" })
            queue.Enqueue(item);

        // Tuple items are evaluated from left to right, so Count is read after the dequeue and
        // gives 2.
        Assert.Equal(("a", "a", "a", 2), (queue.Peek(), queue.TryPeek(), queue.TryDequeue(), queue.Count));
        Assert.Equal(("b c", "b c"), (string.Join(' ', queue.ToArray()), string.Join(' ', queue.Dump())));
        Assert.Equal((0, 0, true), (queue.ToArray().Length, queue.Count, queue.IsEmpty()));
        queue.Enqueue("d");
        queue.Clear();
        Assert.Equal((0, 0), (queue.ToArray().Length, queue.Count));
    }

    [Fact]
    public void Walking_an_indexed_list_also_visits_what_the_callback_appends()
    {
        IList<int> list = [3];

        // Sign gives 1 for a positive value and 0 for zero, so 3 appends 2, 2 appends 1, 1 appends
        // 0, and 0 appends nothing, which ends the walk.
        list.ForEach(value => list.AddRange(Enumerable.Repeat(value - 1, Math.Sign(value))));

        Assert.Equal([3, 2, 1, 0], list);
    }
}
