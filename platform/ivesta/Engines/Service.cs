namespace Tava.Platform.Ivesta;

/// <summary>What the bridge does for the library. Bridge/services.mjs lists the same, in the same order.</summary>
internal enum Service
{
    Echo = 1,
    ToText,
    OpenHolder,
    FillHolder,
    Retain,
    Release,
    AddMembers,
    Tick,
    Sweep,
    IsLoaded,
    GetExport,
    NoteRejection,
    ForgetRejection,
    ForgetReason,
}
