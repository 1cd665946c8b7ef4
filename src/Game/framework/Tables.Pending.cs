/*
 * Builds asset paths from a root, a folder and a file name.
 */
namespace Emberband.Game;

public static partial class Definition
{
    public static class DataIndexPath
    {
        /// <summary>
        /// The member names are the folder names in the paths, so renaming one changes where files
        /// are looked for.
        /// </summary>
        public enum eDataPath
        {
            Sound,
            Config,
            Localization,
            Tables,
        }

        public static string RuntimeDirectory(eDataPath pathType, string fileName) =>
            $"{AssetNames.Root}{pathType}/{fileName}";

        /// <summary>
        /// Reads the language at each call, so a path built earlier does not follow a change of
        /// language.
        /// </summary>
        public static string RuntimeLocalization() =>
            RuntimeDirectory(eDataPath.Localization, $"{ClientEntry.Localization.Language}/Dictionaries/Default.txt");
    }
}

public static class DataTableExtension
{
    public static void LoadDataTable(
        this DataTableComponent tables,
        string name,
        string assetName,
        object? userData
    ) { }
}
