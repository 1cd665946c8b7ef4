using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

// Each level of a magic scroll is a row of its own, and the rows of one scroll share a group.
public sealed partial class GlobalComponent
{
    public const int LeaderSkillSlots = 3;

    const int EmptySlot = 0;

    /// <summary>The player knows about leader skills, by the guide or by owning a scroll.</summary>
    public bool SkillLeaerGuide
    {
        get => saveData.MagicScrollList.Count > 0 || saveData.SkillLeaderGuide;
        set => saveData.SkillLeaderGuide = value;
    }

    /// <summary>Unlocks a scroll that the player lacks, equips its first skill if a slot is empty, and saves.</summary>
    public void MagicScrollActivate(int magicScrollID)
    {
        if (Scroll(magicScrollID) is not { } scroll || MagicScrollIsUnLock(magicScrollID, out _))
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UINewFuncOpen,
            new Utils.UIParameter.UINewFuncOpen
            {
                openType = Utils.UIParameter.UINewFuncOpen.OpenType.MagicScroll,
                param = magicScrollID,
            }
        );
        SaveAfter(() =>
        {
            saveData.MagicScrollList.Add(new(magicScrollID));
            var slot = saveData.EquipMagicScrollSkills.IndexOf(EmptySlot);
            if (slot >= 0 && scroll.SkillList is [var skill, ..])
                UpdateLeaderSkillSlot(slot, skill, IsSecret: false);
        });
    }

    /// <param name="realTable">The level that the player's copy of the scroll has reached.</param>
    public bool MagicScrollIsUnLock(int id, [NotNullWhen(true)] out DRMagicScroll? realTable)
    {
        var group = Scroll(id)?.Group;
        realTable = saveData
            .MagicScrollList.Select(owned => Scroll(owned.MagicScrollID))
            .FirstOrDefault(row => row is not null && row.Group == group);
        return realTable is not null;
    }

    public bool MagicScrollLvMax(int tableId) => Scroll(tableId) is not { } scroll || NextLevelOf(scroll) is null;

    /// <summary>Raises an unlocked scroll, and one of its equipped skills with it, by a level, and saves.</summary>
    /// <returns>The row of the new level, or 0 when there was nothing to raise.</returns>
    public int MagicScrollLvUp(int tableId)
    {
        if (
            Scroll(tableId) is not { } scroll
            || NextLevelOf(scroll) is not { } next
            || saveData.MagicScrollList.Find(owned => owned.MagicScrollID == tableId) is not { } entry
        )
            return 0;

        SaveAfter(() =>
        {
            entry.SetID(next.Id);
            UpgradeEquippedSkill(scroll, next);
        });
        return next.Id;
    }

    public void ClearMagicScrollData() => saveData.MagicScrollList.Clear();

    public List<DRMagicScroll> GetMagicScrollTableByGroup(int group) =>
        [.. Utils.Table.LoadAll<DRMagicScroll>().Where(row => row.Group == group)];

    public string GetMagicScrollNameByGroup(int group) =>
        GetMagicScrollTableByGroup(group).FirstOrDefault()?.Name ?? "";

    /// <summary>The leader skill in each slot. The secret realm's list is empty until a slot of it is set.</summary>
    public List<int> GetEquipLeaderSkill(bool IsSecret)
    {
        InitLeaderSkillLength();
        return IsSecret ? gameData.EquipLeaderSkills : saveData.EquipMagicScrollSkills;
    }

    public void InitLeaderSkillLength() => PadLoadout(saveData.EquipMagicScrollSkills);

    /// <summary>Puts a leader skill in a slot, and saves.</summary>
    public void UpdateLeaderSkillSlot(int slot, int skillID, bool IsSecret)
    {
        var loadout = GetEquipLeaderSkill(IsSecret);
        PadLoadout(loadout);
        loadout[slot] = skillID;
        DataContainerUpdateEventManager.AddEvent(nameof(SaveData), IsSecret ? gameData : saveData);
        Save();
    }

    void UpgradeEquippedSkill(DRMagicScroll scroll, DRMagicScroll next)
    {
        foreach (var (slot, skill) in saveData.EquipMagicScrollSkills.Index())
        {
            var position = scroll.SkillList.IndexOf(skill);
            if (position < 0 || Utils.Table.Load<DRMagicScrollSkill>(skill)?.Group != scroll.Group)
                continue;

            if (position < next.SkillList.Count)
            {
                UpdateLeaderSkillSlot(slot, next.SkillList[position], IsSecret: false);
                return;
            }

            Log.Warning($"{position} 索引越界!");
        }
    }

    DRMagicScroll? NextLevelOf(DRMagicScroll scroll) =>
        GetMagicScrollTableByGroup(scroll.Group).Find(row => row.Lv == scroll.Lv + 1);

    static DRMagicScroll? Scroll(int id) => Utils.Table.Load<DRMagicScroll>(id);

    static void PadLoadout(List<int> loadout)
    {
        while (loadout.Count < LeaderSkillSlots)
            loadout.Add(EmptySlot);
    }
}
