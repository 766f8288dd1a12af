using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Ivesta;

/// <summary>Which of the program's assemblies holds which public type, read from their files without loading them.</summary>
internal static class AssemblyIndex
{
    // The program's own files, then the runtime's. Both are read in the background, while the first engine starts.
    private static readonly Task<Dictionary<string, string>>[] Indexes = [Read(isProgram: true), Read(isProgram: false)];

    /// <summary>Starts reading the files, unless that has begun.</summary>
    public static void Start() => _ = Indexes.Length;

    public static Assembly? LoadAssemblyOf(string className)
    {
        string outermost = className.Split('+', '[')[0];
        string? found = Indexes.Select(index => index.Result.GetValueOrDefault(outermost)).OfType<string>().FirstOrDefault();
        return found is null ? null : Assembly.Load(found);
    }

    private static Task<Dictionary<string, string>> Read(bool isProgram) => Task.Factory.StartNew(() =>
    {
        var index = new Dictionary<string, string>();
        string files = AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? "";
        foreach (string file in files.Split(Path.PathSeparator))
        {
            if (file.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal) == isProgram && File.Exists(file))
                AddTypes(index, file);
        }

        return index;
    }, TaskCreationOptions.LongRunning);

    private static void AddTypes(Dictionary<string, string> index, string file)
    {
        using var image = new PEReader(File.OpenRead(file));
        if (!image.HasMetadata)
            return;

        MetadataReader metadata = image.GetMetadataReader();
        string assembly = Path.GetFileNameWithoutExtension(file);
        foreach (TypeDefinitionHandle handle in metadata.TypeDefinitions)
        {
            TypeDefinition type = metadata.GetTypeDefinition(handle);
            if ((type.Attributes & TypeAttributes.VisibilityMask) == TypeAttributes.Public)
                index.TryAdd($"{metadata.GetString(type.Namespace)}.{metadata.GetString(type.Name)}".TrimStart('.'), assembly);
        }
    }
}
