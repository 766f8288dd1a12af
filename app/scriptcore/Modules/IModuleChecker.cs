namespace Ivesta;

/// <summary>A loader that decides for itself which files are ES modules. All others are CommonJS.</summary>
public interface IModuleChecker
{
    bool IsESM(string filepath);
}
