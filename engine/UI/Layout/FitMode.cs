namespace Brix.UI;

/// <summary>Which size a <see cref="ContentSizeFitter"/> gives its object along one axis.</summary>
public enum FitMode
{
    Unchanged,
    Minimum,
    Preferred,
}
