namespace TavaFramework;

/// <param name="result">The result code of a share, boxed.</param>
public delegate void ShareDelegate(object result);
