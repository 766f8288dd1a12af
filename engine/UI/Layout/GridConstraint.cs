namespace Brix.UI;

/// <summary>What decides the shape of a <see cref="GridLayoutGroup"/>.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
