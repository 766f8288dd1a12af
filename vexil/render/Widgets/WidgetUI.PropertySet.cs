namespace com.vexil;

internal abstract partial class WidgetUI
{
    public enum Property
    {
        Name,
        Size,
        Matrix,
        Font,
        Color,
        Content,
        Shadow,
        Count,
    }

    /// <summary>The value that was last applied to the engine, for each property.</summary>
    /// <remarks>A hash alone would not do: a move from (95, -95) to (96, -96) leaves a matrix's hash as it was.</remarks>
    public sealed class PropertySet
    {
        private readonly Slot?[] vals = new Slot?[(int)Property.Count];

        /// <summary>Stores the value, and answers whether it is new and so has to be applied.</summary>
        public bool Test<T>(Property index, in T value)
        {
            if (vals[(int)index] is not Slot<T> slot)
                vals[(int)index] = slot = new();
            if (slot.Holds(value))
                return false;

            (slot.Value, slot.IsSet) = (value, true);
            return true;
        }

        /// <summary>Whether the slot holds the value.</summary>
        public bool Check<T>(Property index, in T value) => vals[(int)index] is Slot<T> slot && slot.Holds(value);

        /// <summary>The hash of the slot's value; 0 for an empty slot.</summary>
        public int Get(Property index) => vals[(int)index] is { IsSet: true } slot ? slot.Hash : 0;

        public void Reset(Property index) => vals[(int)index]?.IsSet = false;

        public void Clear()
        {
            foreach (Slot? slot in vals)
                slot?.IsSet = false;
        }

        private abstract class Slot
        {
            public bool IsSet;

            public abstract int Hash { get; }
        }

        private sealed class Slot<T> : Slot
        {
            public T? Value;

            public override int Hash => Value?.GetHashCode() ?? 0;

            public bool Holds(in T value) => IsSet && EqualityComparer<T>.Default.Equals(Value, value);
        }
    }
}
