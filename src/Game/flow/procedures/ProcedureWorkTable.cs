/*
 * Asks for all the tables at once on entry and counts the loaded events as they come in, each
 * moving the loading bar. When the count reaches the number of names, one more unit is added and
 * the components are told that the tables are ready. A failed table adds no unit, so the work
 * stays unfinished and the notice is not given.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>Loads every data table, then tells the components. That notice is the work's last unit.</summary>
public sealed class ProcedureWorkTable : ProcedureWorkBase
{
    /// <summary>
    /// Each name serves both as the table's name and, with ".txt" added, as its file in the Tables
    /// folder. The length of the list also sets the work count.
    /// </summary>
    public static readonly IReadOnlyList<string> tablesName =
    [
        "ServerConfig",
        "Audio",
        "Monster",
        "Player",
        "Role",
        "Skill",
        "DialogueLib",
        "Items",
        "Buff",
        "Level",
        "TreasureBox",
        "Upgrades",
        "MonsterGroup",
        "Drop",
        "Equipment",
        "Const",
        "Chapter",
        "Shop",
        "Recruit",
        "PassiveSkill",
        "AttributeEx",
        "AttributeExColor",
        "Souling",
        "SoulingEntry",
        "SoulingIntensify",
        "Suit",
        "Story",
        "Profession",
        "HeroFC",
        "EndlessTower",
        "EndlessTowerCardPool",
        "EndlessTowerCards",
        "EndlessTowerBlueprintPool",
        "Blueprint",
        "SoulingTrait",
        "Element",
        "Illegality",
        "RandomName",
        "OpenFuncSys",
        "MagicScroll",
        "MagicScrollSkill",
        "Notice",
        "RedeemCode",
        "Task",
        "Vitality",
        "Achievement",
        "AchievementLevel",
        "Guide",
        "ProfessionBig",
        "Awaken",
        "Energize",
        "Turret",
        "LevelExchangePoint",
        "RandomEvents",
        "BloodStone",
        "BlueprintBox",
        "Illustrations",
        "IllustrationsExp",
        "HeadIcon",
        "HighLight",
        "SpecialSkill",
        "Gift",
        "RandomTips",
        "RandomShop",
        "RandomEnglishName",
        "Cumulative",
        "FightPermit",
        "SevenDaysChallenge",
        "Medal",
        "EquipmentScore",
        "PrayerBox",
        "PrayerBoxSouling",
        "Pray",
        "LuckyDraw",
    ];

    protected override void OnEnter()
    {
        ClientEntry.Event.Subscribe<TableLoadedEvent>(OnLoaded);
        ClientEntry.Event.Subscribe<TableFailedEvent>(OnFailed);
        LoadAllDataTable();
    }

    protected override void OnExit()
    {
        ClientEntry.Event.Unsubscribe<TableLoadedEvent>(OnLoaded);
        ClientEntry.Event.Unsubscribe<TableFailedEvent>(OnFailed);
    }

    void LoadAllDataTable()
    {
        // Set before the first request, because with a maximum of 0 the work would already read as
        // final.
        MaxWorkCount = tablesName.Count + 1;
        foreach (var name in tablesName)
            LoadTable(name);
    }

    static void LoadTable(string tableName)
    {
        var assetName = Definition.DataIndexPath.RuntimeDirectory(
            Definition.DataIndexPath.eDataPath.Tables,
            tableName + ".txt"
        );
        ClientEntry.DataTable.LoadDataTable(tableName, assetName, null);
    }

    void OnLoaded(object? sender, TableLoadedEvent e)
    {
        IncrementWork();
        // Events are counted, not matched by name. With 3 names the maximum is 4: the third event
        // brings the count to 3, passes this test and makes it 4, so a further event could not
        // give the notice again.
        if (CurrentWorkCount != tablesName.Count)
            return;
        // The last unit is counted before the notice, so WorksIsFinal is already true while the
        // components react.
        IncrementWork();
        ClientEntry.DataTableLoaded();
    }

    void OnFailed(object? sender, TableFailedEvent e) =>
        WorkError($"load table error:{e.AssetName} {e.Message}", e.AssetName);
}
