namespace Brix.UI;

/// <summary>An event that says yes or no, under a name that scripts can reach without closing a generic type.</summary>
public sealed class BooleanEvent : UIEvent<bool>;
