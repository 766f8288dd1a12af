namespace Tava.Platform.Pages;

/// <summary>An inline or atomic box on one line, or the line itself, while its place is being found.</summary>
internal sealed class LineSlot
{
    /// <summary>The font callbacks give no x-height. This share of the font size is that of common sans-serif faces.</summary>
    private const float XHeight = 0.53f;

    private float _shift;

    public Box Box { get; private set; } = null!;

    public LineSlot? Parent { get; private set; }

    /// <summary>How far it reaches from its baseline, with all that it holds.</summary>
    public float Above { get; set; }

    public float Below { get; set; }

    public float Left { get; set; }

    public float Right { get; set; }

    public bool IsFirst { get; set; }

    public bool IsLast { get; set; }

    /// <summary>Set for an atomic box.</summary>
    public Constraints? Constraints { get; set; }

    public float Baseline { get; private set; }

    private VerticalAlign Keyword => Box.Style.VerticalAlign.Keyword;

    /// <summary>Makes it the slot of a box that starts at this x, as if it were new.</summary>
    public LineSlot Reset(Box box, LineSlot? parent, float left)
    {
        (Box, Parent, Above, Below) = (box, parent, box.LineAscent, box.LineHeight - box.LineAscent);
        (Left, Right, IsFirst, IsLast, Constraints, Baseline, _shift) = (left, 0, false, false, null, 0, 0);
        return this;
    }

    /// <summary>Lets go of the page.</summary>
    public void Release() => (Box, Parent) = (null!, null);

    /// <summary>Once its extent is known, sets its baseline against its parent's and makes the parent hold it.</summary>
    public void AlignInParent()
    {
        if (Parent is not { Box: var outer } || Keyword is VerticalAlign.Top or VerticalAlign.Bottom)
            return;

        _shift = Keyword switch
        {
            VerticalAlign.Middle => (Above - Below - outer.Style.FontSize * XHeight) / 2,
            VerticalAlign.TextTop => Above - outer.Font.Ascent,
            VerticalAlign.TextBottom => outer.Font.Descent - Below,
            VerticalAlign.Sub => outer.Style.FontSize / 5 + 1,
            VerticalAlign.Super => -(outer.Style.FontSize / 3 + 1),
            _ => -Box.Style.VerticalAlign.Shift.Of(Box.LineHeight),
        };
        Parent.Above = Math.Max(Parent.Above, Above - _shift);
        Parent.Below = Math.Max(Parent.Below, Below + _shift);
    }

    /// <summary>A box that is aligned with an edge of the line makes the line grow away from that edge.</summary>
    public void MakeRoomIn(LineSlot line)
    {
        if (Parent is not null && Keyword == VerticalAlign.Top)
            line.Below = Math.Max(line.Below, Above + Below - line.Above);
        else if (Parent is not null && Keyword == VerticalAlign.Bottom)
            line.Above = Math.Max(line.Above, Above + Below - line.Below);
    }

    /// <summary>Fixes its baseline in a line between these edges. Parents come first.</summary>
    public void Settle(float top, float bottom) =>
        Baseline = Parent is null || Keyword == VerticalAlign.Top ? top + Above
            : Keyword == VerticalAlign.Bottom ? bottom - Below
            : Parent.Baseline + _shift;
}
