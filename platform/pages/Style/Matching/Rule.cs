namespace Tava.Platform.Pages;

/// <summary>A selector with the declarations that it applies.</summary>
/// <param name="Order">Its place in its sheet.</param>
internal sealed record Rule(Selector Selector, Declaration[] Declarations, int Order);
