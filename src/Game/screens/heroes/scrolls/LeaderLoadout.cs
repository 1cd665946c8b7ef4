using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Heroes;

/// <summary>The leader skills that go into battle: at most three, at most one of each scroll, and no gaps.</summary>
public sealed class LeaderLoadout(bool isSecret)
{
    /// <summary>An id that has left the table keeps its place, as null.</summary>
    public List<DRMagicScrollSkill?> EquipSkillDatas =>
        [
            .. ClientEntry
                .Global.GetEquipLeaderSkill(isSecret)
                .Take(GlobalComponent.LeaderSkillSlots)
                .Where(id => id > 0)
                .Select(id => Utils.Table.Load<DRMagicScrollSkill>(id)),
        ];

    /// <summary>Takes an equipped skill out, puts another in the place of its scroll's, or adds it, and saves.</summary>
    /// <returns>False when there is no slot left for it.</returns>
    public bool UpdateSlotData(DRMagicScrollSkill skill)
    {
        var skills = EquipSkillDatas;
        var sibling = SameGroupSkill(skills, skill);
        if (sibling >= 0)
            skills[sibling] = skill;
        else if (!skills.Remove(skill))
            skills.Add(skill);
        if (skills.Count > GlobalComponent.LeaderSkillSlots)
            return false;

        SaveEquipData(skills);
        return true;
    }

    /// <summary>The place of another skill of the same scroll, or -1.</summary>
    static int SameGroupSkill(List<DRMagicScrollSkill?> skills, DRMagicScrollSkill skill) =>
        skills.FindIndex(equipped => equipped?.Group == skill.Group && equipped != skill);

    void SaveEquipData(List<DRMagicScrollSkill?> skills) =>
        ClientEntry.Global.SaveAfter(() =>
        {
            for (var slot = 0; slot < GlobalComponent.LeaderSkillSlots; slot++)
                ClientEntry.Global.UpdateLeaderSkillSlot(slot, skills.ElementAtOrDefault(slot)?.Id ?? 0, isSecret);
        });
}
