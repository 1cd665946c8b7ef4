namespace Emberband.Game.Core;

/// <summary>A folder on disk, and paths relative to it.</summary>
public abstract class IStorage
{
    /// <summary>The full path, with forward slashes and none at the end.</summary>
    /// <param name="createIfNotExisting">Creates the folder that will hold the result.</param>
    public abstract string GetUsablePathFor(string path, bool createIfNotExisting = false);

    /// <summary>The full path, with the platform's separators.</summary>
    public abstract string GetEditorPathFor(string path, bool createIfNotExisting = false);

    public abstract bool Exists(string path);
    public abstract bool ExistsDirectory(string path);

    /// <summary>Deletes a folder with all that it holds, if it exists.</summary>
    public abstract void DeleteDirectory(string path);

    public abstract void Delete(string path);
    public abstract string[] GetDirectories(string path);

    /// <summary>A second storage over the same folder.</summary>
    public abstract IStorage GetStorageForDirectory(string path);
}

public static class FactoryStorage
{
    public static IStorage createStorage(string baseName, string basePath) => new ImplStorage(baseName, basePath);
}
