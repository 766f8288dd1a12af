namespace Brix.Native;

public static class SharedLibraryFile
{
    /// <summary>Whether a library of that name, in this system's spelling, lies in the program's folder.</summary>
    public static bool IsBesideProgram(string name)
    {
        string extension = OperatingSystem.IsWindows() ? ".dll" : OperatingSystem.IsMacOS() ? ".dylib" : ".so";
        return Exists(name + extension) || (!OperatingSystem.IsWindows() && Exists($"lib{name}{extension}"));
    }

    private static bool Exists(string file) => File.Exists(Path.Combine(AppContext.BaseDirectory, file));
}
