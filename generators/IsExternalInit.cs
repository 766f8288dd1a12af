namespace System.Runtime.CompilerServices;

// Records and init-only members need this type, which the generators' older framework lacks.
internal static class IsExternalInit;
