namespace Ivesta;

/// <summary>Tells the host that the script's wrapper of the object with this id has been collected.</summary>
public delegate void V8DestructorCallback(nint self, long data);
