using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>What painting and input want to know of a box.</summary>
internal static class BoxExtensions
{
    extension(Box box)
    {
        /// <summary>It is one rectangle, and not pieces of lines, so it can be transformed and can clip.</summary>
        public bool IsRectangular => box.Kind is BoxKind.Block or BoxKind.Flex or BoxKind.Replaced;

        /// <summary>Its element, or the one that its text belongs to. Null for the viewport.</summary>
        public IElement? Owner => box.Element ?? box.Parent?.Owner;
    }
}
