using Emberband.Game.Tables;
using static Emberband.Game.Const.Path;

namespace Emberband.Game.Player;

/// <summary>The table row of an item, a hero or a soul item: exactly one of the three is set.</summary>
public sealed record RewardRow(DRItems? Items = null, DRRole? Role = null, DRSouling? Equip = null)
{
    const int FirstItem = 10001;
    const int FirstHero = 20001;
    const int FirstSoul = 30001;

    public int Id => Items?.Id ?? Role?.Id ?? Equip?.Id ?? 0;
    public int Quality => Items?.Quality ?? Role?.Rarity ?? Equip?.Quality ?? 0;

    /// <summary>In the player's language, and in the colour of its quality.</summary>
    public string ColouredName =>
        Utils.RichTextColor(
            Utils.Text.GetLanguageText(Items?.Name ?? Role?.Name ?? Equip?.Name ?? ""),
            Role is null ? Utils.GetItmesColor(Quality) : Utils.GetRoleColor(Quality)
        );

    public static bool IsItemId(int id) => id is >= FirstItem and < FirstHero - 1;

    /// <returns>Null when the id names no row. The round ids at which the ranges begin name none.</returns>
    public static RewardRow? Of(int id) =>
        id switch
        {
            >= FirstSoul when Utils.Table.Load<DRSouling>(id) is { } soul => new(Equip: soul),
            >= FirstHero and < FirstSoul - 1 when Utils.Table.Load<DRRole>(id) is { } hero => new(Role: hero),
            _ when IsItemId(id) && Utils.Table.Load<DRItems>(id) is { } item => new(Items: item),
            _ => null,
        };

    /// <summary>An entry grants one hero or soul item whatever its count, so several of those take several entries.</summary>
    public IEnumerable<SaveCommonPair> Times(int count) =>
        Items is null ? Enumerable.Range(0, count).Select(_ => new SaveCommonPair(Id, 1)) : [new(Id, count)];

    public void OpenDetails()
    {
        if (Role is not null)
            Utils.UI.OpenUI(PrefabUI.UIRoleInfo, new Utils.UIParameter.UIRoleInfo { table = Role });
        else if (Items is not null)
            Utils.UI.OpenUI(PrefabUI.UIItemInfor, new Utils.UIParameter.UIItemInfor { table = Items });
        else
            Utils.UI.OpenUI(PrefabUI.UIEquipInfor, new Utils.UIParameter.UIEquipInfor { table = Equip });
    }
}
