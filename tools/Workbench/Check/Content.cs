using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The game's files as they are written, read once for all passes.</summary>
sealed class Content
{
    public const string AnyReward = "Reward";

    readonly Dictionary<string, TableFile> tables = typeof(GameDataRowBase)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(GameDataRowBase)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => new TableFile(type))
        .ToDictionary(table => table.Name);

    readonly Dictionary<Type, object> parsed = [];

    public IEnumerable<TableFile> Tables => tables.Values;

    /// <summary>English first.</summary>
    public DictionaryFile[] Dictionaries { get; } =
    [new(Language.English), new(Language.ChineseSimplified), new(Language.ChineseTraditional)];

    /// <summary>The game's source files, by their paths from the top of the repository.</summary>
    public Dictionary<string, string> Code => field ??= ReadCode();

    public TableFile Table(Type rowType) => tables[TableFile.NameOf(rowType)];

    /// <summary>A table's rows as the game reads them, by id, without those that it cannot read.</summary>
    public IReadOnlyDictionary<int, TRow> Rows<TRow>()
        where TRow : GameDataRowBase, new()
    {
        if (!parsed.TryGetValue(typeof(TRow), out var rows))
        {
            parsed[typeof(TRow)] = rows = Table(typeof(TRow))
                .Rows.Select(line => line.Parse<TRow>())
                .OfType<TRow>()
                .DistinctBy(row => row.Id)
                .ToDictionary(row => row.Id);
        }
        return (Dictionary<int, TRow>)rows;
    }

    /// <summary>A row of the Const table as a whole number; 0 when it is missing.</summary>
    public int Constant(ConstType id) => (int)(Rows<DRConst>().GetValueOrDefault((int)id)?.Data ?? 0);

    /// <summary>Whether an asset name leads to a template, a sprite or a file.</summary>
    public static bool HasAsset(string assetName) =>
        AssetNames.ToPath(assetName) is { } path
        && (
            Template.Exists(path)
            || (
                path.StartsWith(AssetNames.ArtFolder, StringComparison.Ordinal)
                && Sprite.Find(path[AssetNames.ArtFolder.Length..]) is not null
            )
        );

    /// <param name="table">A table's name, or <see cref="AnyReward"/> to let the id's range choose the table.</param>
    /// <returns>The fault of an id that leads nowhere; null for a sound one.</returns>
    public string? Follow(string table, int id)
    {
        var target =
            table != AnyReward
                ? table
                : (TableType)Utils.GetItemType(id) switch
                {
                    _ when Enum.IsDefined((TableType)id) => null,
                    TableType.Item => "Items",
                    TableType.Hero => "Role",
                    TableType.Equip => "Souling",
                    _ => null,
                };
        return target is null ? $"{id} is not a reward id"
            : tables[target].Ids.Contains(id) ? null
            : $"{target} has no row {id}";
    }

    /// <returns>The fault of a key that English lacks; another pass holds the other languages to English.</returns>
    public string? FollowKey(string key) =>
        Dictionaries[0].Texts.ContainsKey(key) ? null : $"the dictionaries lack the key '{key}'";

    static Dictionary<string, string> ReadCode()
    {
        var top = Path.GetFullPath("..", AssetFiles.Root);
        return Directory
            .EnumerateFiles(Path.Join(top, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Order()
            .ToDictionary(file => Path.GetRelativePath(top, file), File.ReadAllText);
    }
}
