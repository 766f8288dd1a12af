using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Knows how large the content of a replaced element is, such as the picture of an image.</summary>
internal interface INaturalSizes
{
    /// <summary>Null while the content has not arrived, and when it never will.</summary>
    SizeF? Of(IElement element);
}
