/*
 * Draws one monster as an icon and a name, marked as boss or common, and opens the monster's card
 * when MonsterInfor is called.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Levels;

public sealed class MonsterInforModel(DRMonster monster) : ListItemModel
{
    public DRMonster table => monster;
}

/// <summary>An enemy of a level. A tap opens its card.</summary>
public sealed class MonsterInforItems : ListItemView<MonsterInforModel>
{
    static readonly Color bossColour = Color.Parse("#ff8a00");
    static readonly Color commonColour = Color.Parse("#f2e1bc");

    /// <summary>Shows the monster's name.</summary>
    [Bound]
    public required Text MonsterType;

    [Bound]
    public required Image MonsterIcon;

    [Bound]
    public required SceneObject BossObj;

    [Bound]
    public required SceneObject CommObj;

    /// <summary>
    /// With no model bound, data is null and the card is opened with a null MonsterTable.
    /// </summary>
    public void MonsterInfor() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMonsterInfor,
            new Utils.UIParameter.UIMonsterInfor { MonsterTable = data?.table }
        );

    protected override void Show(MonsterInforModel model)
    {
        var monster = model.table;
        // Set first, because the common object and the name's colour read the flag back instead of
        // testing the monster again.
        BossObj.Active = UIMonsterInfor.LooksLikeBoss(monster);
        CommObj.Active = !BossObj.Active;
        MonsterType.SetText(monster.Name);
        MonsterType.Color = BossObj.Active ? bossColour : commonColour;
        MonsterIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(monster, nameof(monster.Icon));
    }
}
