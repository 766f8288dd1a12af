namespace Brix.UI;

/// <summary>
/// Tells layout how large its object wants to be. A negative size means no opinion. Where several elements on one object have an
/// opinion, the highest priority wins, and among equals the largest size.
/// </summary>
public interface ILayoutElement
{
    float MinWidth => 0;

    float PreferredWidth { get; }

    float FlexibleWidth => -1;

    float MinHeight => 0;

    float PreferredHeight { get; }

    float FlexibleHeight => -1;

    int LayoutPriority => 0;

    /// <summary>Called before the widths are read, children first.</summary>
    void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Called before the heights are read, children first. All widths are final by then.</summary>
    void CalculateLayoutInputVertical()
    {
    }
}
