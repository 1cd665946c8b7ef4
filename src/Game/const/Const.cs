using Emberband.Game.Tables;

namespace Emberband.Game;

/// <summary>The names, paths and numbers that the whole game shares, and the way to the Const table.</summary>
public static partial class Const
{
    public const float HpPotion1 = 0.02f;
    public const float HpPotion2 = 0.08f;
    public const float HpPotion3 = 0.12f;
    public const float EnergyPotion1 = 10;
    public const float EnergyPotion2 = 20;
    public const float EnergyPotion3 = 100;

    /// <summary>The item id of diamonds.</summary>
    public const int DiamondID = 10005;

    // Entity groups.
    public const string EG_Ballistic = "Ballistic";
    public const string EG_Effect = "Effect";

    // Nodes of a battle scene.
    public const string LogicRoot = "LogicRoot";
    public const string SurvivorGroup = "SurvivorGroup";
    public const string BornPoint = "BornPoint";
    public const string AudioListener = "AudioListener";
    public const string NormalLogic = "Normal";
    public const string EliteLogic = "Elite";
    public const string NightmareLogic = "Nightmare";
    public const string EndlessLogic = "Endless";
    public const string WeatherTag = "Weather";

    /// <summary>The tag of the heroes' side.</summary>
    public const string Survivor = "Survivor";

    /// <summary>The tag of the monsters' side.</summary>
    public const string Zombie = "Zombie";

    // Further tags.
    public const string WildSurvivor = "WildSurvivor";
    public const string Indoor_Corpse = "Indoor_Corpse";
    public const string ZombieGroup = "ZombieGroup";
    public const string RoomDoor = "RoomDoor";
    public const string Build_Functional = "Build_Functional";
    public const string PassPointTag = "PassPoint";
    public const string SceneCollisionTag = "SceneCollision";
    public const string RoleBallisticHurtTag = "RoleBallisticHurtCollision";
    public const string MonsterBallisticHurtTag = "MonsterBallisticHurtCollision";
    public const string SceneItem = "SceneItem";
    public const string BallisticObstacle = "BallisticObstacle";
    public const string ThirdParty = "ThirdParty";
    public const string Tombstone = "Tombstone";
    public const string Vehicle = "Vehicle";

    public static Wait Wait1 => Wait.Seconds(1);
    public static Wait Wait05 => Wait.Seconds(0.5f);
    public static Wait Wait01 => Wait.Seconds(0.1f);
    public static Wait Wait005 => Wait.Seconds(0.05f);

    /// <summary>A row of the Const table, cut toward zero; 0 when the row is missing.</summary>
    public static int GetTableConst(TableDefine.ConstType type) => GetTableConst((int)type);

    /// <inheritdoc cref="GetTableConst(TableDefine.ConstType)"/>
    public static int GetTableConst(int id) => (int)GetTableFloatConst(id);

    /// <summary>A row of the Const table; 0 when the row is missing.</summary>
    public static float GetTableFloatConst(TableDefine.ConstType type) => GetTableFloatConst((int)type);

    /// <inheritdoc cref="GetTableFloatConst(TableDefine.ConstType)"/>
    public static float GetTableFloatConst(int id) => Utils.Table.Load<DRConst>(id)?.Data ?? 0;
}
