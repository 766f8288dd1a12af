namespace Brix;

/// <summary>What is lower is drawn first. Equals are drawn in the order in which they were added.</summary>
public readonly record struct DrawOrder(int SortingLayer, int SortingOrder, int RenderQueue = 3000) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) =>
        (SortingLayer, SortingOrder, RenderQueue).CompareTo((other.SortingLayer, other.SortingOrder, other.RenderQueue));
}
