namespace Tava.Platform.Ivesta;

/// <summary>Where the content of a slot is, when the slot is too small for it.</summary>
internal enum Place
{
    /// <summary>The key is a host object's id, or a handle.</summary>
    Table,

    /// <summary>On the stack, from the slot that the key names.</summary>
    Stack,

    /// <summary>The host keeps it under the key until the outermost call returns.</summary>
    Host,

    /// <summary>The script keeps it under the key until the next tick.</summary>
    Script,
}
