using Emberband.Game.Core;

namespace Emberband.Game.Tables;

public static partial class Definition
{
    /// <summary>Builds asset names in the data folders and, for tools, the paths of the files behind them.</summary>
    public static class DataIndexPath
    {
        public enum eDataPath
        {
            Sound,
            Config,
            Localization,
            Tables,
            TableReference,
            CodeReferencePrefab,
            MaxCount,
        }

        static readonly string[] _pathName = [.. Enum.GetNames<eDataPath>()[..^1].Select(name => "Index/" + name)];
        static readonly IStorage _runtimeData = FactoryStorage.createStorage("Data", "Assets");

        // On disk the data folders lie directly in the assets folder, and the code lies beside it.
        static IStorage EditorData => FactoryStorage.createStorage("", AssetFiles.Root);
        static IStorage EditorScript => FactoryStorage.createStorage("src", Path.GetFullPath("..", AssetFiles.Root));

        public static string GetPath(eDataPath pathType) => _pathName[(int)pathType];

        /// <summary>The asset name of a file in a data folder, or of the folder itself for an empty name.</summary>
        public static string RuntimeDirectory(eDataPath pathType, string fileName) =>
            _runtimeData.GetUsablePathFor($"{GetPath(pathType)}/{fileName}");

        /// <summary>The asset name of the current language's dictionary.</summary>
        public static string RuntimeLocalization() =>
            RuntimeDirectory(eDataPath.Localization, DictionaryFile(ClientEntry.Localization.Language));

        /// <summary>Where a language's dictionary lies within the localization folder.</summary>
        public static string DictionaryFile(Language language) => $"{language}/Dictionaries/Default.txt";

        /// <summary>The path on disk of a file in a data folder; the folder is created if need be.</summary>
        public static string EditorDirectory(eDataPath pathType, string fileName) =>
            EditorData.GetEditorPathFor($"{pathType}/{fileName}", createIfNotExisting: true);

        /// <summary>A path on disk among the source files; its folder is created if need be.</summary>
        public static string EditorScriptPath(string fileOrDirectory) =>
            EditorScript.GetEditorPathFor(fileOrDirectory, createIfNotExisting: true);

        public static string GetDataRootPath(string path, bool createIfNotExisting = false) =>
            EditorData.GetUsablePathFor(path, createIfNotExisting);

        public static string GetEditorRootPath() => EditorData.GetEditorPathFor("");
    }
}
