namespace Brix.UI;

/// <summary>How a <see cref="CanvasScaler"/> chooses the number of pixels to a canvas unit.</summary>
public enum ScaleMode
{
    /// <summary>The scaler's own factor, whatever the screen.</summary>
    Constant,

    /// <summary>The canvas is as wide as the reference size, or as high, or something between.</summary>
    Match,

    /// <summary>All of the reference size is on screen; the canvas may be larger along one side.</summary>
    Contain,

    /// <summary>The reference size covers the screen; the canvas may be smaller along one side.</summary>
    Cover,
}
