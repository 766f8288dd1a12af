namespace Brix.UI;

/// <summary>Sizes its object to what the object's text, image or layout group asks for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit { get; set => Set(ref field, value); }

    public FitMode VerticalFit { get; set => Set(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unchanged)
            return;

        var size = fit == FitMode.Minimum ? LayoutSizes.Minimum(Transform, axis) : LayoutSizes.Preferred(Transform, axis);
        Transform.Size = axis == Axis.Horizontal ? Transform.Size with { X = size } : Transform.Size with { Y = size };
    }
}
