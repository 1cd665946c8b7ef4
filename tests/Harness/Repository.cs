namespace Emberband.Harness;

/// <summary>The checkout that the tests and the workbench are built in.</summary>
public static class Repository
{
    /// <summary>Its top folder, the nearest above the running program that holds the solution.</summary>
    /// <exception cref="DirectoryNotFoundException">The program runs outside the repository.</exception>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Join(folder.FullName, "Emberband.slnx")))
                    return folder.FullName;
            }
            throw new DirectoryNotFoundException("The tests run outside the repository.");
        }
    }
}
