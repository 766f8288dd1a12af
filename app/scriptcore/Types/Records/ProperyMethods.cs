using System.Reflection;

namespace Ivesta;

/// <summary>The accessors of one property, as the reflection path collects them.</summary>
internal readonly record struct ProperyMethods(MethodInfo? Getter, MethodInfo? Setter);
