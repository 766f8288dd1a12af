namespace Quorix.ORBI;

/// <summary>The screen orientation asked for a page.</summary>
public enum ORBIWebViewOrientation
{
    Auto = 1,
    Portrait = 2,
    Landscape = 3,
}
