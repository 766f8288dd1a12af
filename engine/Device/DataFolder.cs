namespace Brix;

internal static class DataFolder
{
    /// <summary>Makes the folder when it is missing, proves that it can be written, and answers its full path.</summary>
    public static string Prepare(string path)
    {
        try
        {
            string folder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
            File.Create(Path.Combine(folder, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception failure) when (Files.IsFailure(failure) || failure is ArgumentException)
        {
            throw new StartUpException($"The data folder '{path}' cannot be written: {failure.Message}", failure);
        }
    }
}
