namespace Quorix.ORBI;

/// <summary>One result as the library delivered it: an <see cref="ORBIMethodNameID"/> and JSON text.</summary>
internal readonly record struct RetArgsWrapper(int MethodId, string? RetJson);
