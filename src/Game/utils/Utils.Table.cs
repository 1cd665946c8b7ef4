using Emberband.Game.Tables;
using static Emberband.Game.Tables.Definition.DataIndexPath;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>The way to the rows of the data tables.</summary>
    public static class Table
    {
        /// <summary>The lines at the top of a table or dictionary that describe it.</summary>
        public const int HeaderLines = 4;

        /// <summary>The row with an id; null, and nothing logged, when there is none.</summary>
        public static T? Load<T>(int tableId)
            where T : GameDataRowBase, new() => LoadAll<T>().Get(tableId);

        /// <inheritdoc cref="Load{T}(int)"/>
        public static T? Load<T>(int tableId, SceneObject? obj)
            where T : GameDataRowBase, new() => Load<T>(tableId);

        /// <summary>A whole table, which enumerates its rows in the order of the file.</summary>
        public static DataTable<T> LoadAll<T>()
            where T : GameDataRowBase, new() => ClientEntry.DataTable.Get<T>();

        // The rest serves tools, which read the files while no game is running.
        public static string EditorLoadConfig(string configName) =>
            File.ReadAllText(EditorDirectory(eDataPath.Config, configName));

        public static string EditorLoadTableText(string tableName) =>
            File.ReadAllText(EditorDirectory(eDataPath.Tables, tableName));

        /// <summary>Reads a Simplified Chinese dictionary that a spreadsheet exported with tabs.</summary>
        public static Dictionary<string, string> EditorLoadLanguage()
        {
            var file = EditorDirectory(eDataPath.Localization, DictionaryFile(Language.ChineseSimplified));
            var texts = new Dictionary<string, string>();
            foreach (var cells in Cells(File.ReadAllText(file)).Skip(HeaderLines))
            {
                if (cells is [_, var key, _, var text, ..])
                    texts[key] = text;
            }
            return texts;
        }

        public static List<T> EditorLoadAllFormString<T>(string tableText)
            where T : GameDataRowBase, new() =>
            [.. Cells(tableText).Skip(HeaderLines).Where(cells => cells.Length > 1).Select(ParseRow<T>)];

        public static T? EditorLoadTableFormString<T>(string tableText, int tableId)
            where T : GameDataRowBase, new()
        {
            if (Cells(tableText).FirstOrDefault(cells => cells.ElementAtOrDefault(1) == $"{tableId}") is { } found)
                return ParseRow<T>(found);

            Log.Error($"editor no find:{tableId}");
            return null;
        }

        static IEnumerable<string[]> Cells(string text) => text.Split('\n').Select(line => line.Split('\t'));

        static T ParseRow<T>(string[] cells)
            where T : GameDataRowBase, new()
        {
            var row = new T();
            row.Parse(cells);
            return row;
        }
    }
}
