using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A hero's wash and reset results: listed, sorted by two filters, and written onto the hero one at a time.</summary>
public sealed class HeroRerolls : Behaviour
{
    /// <summary>The attribute filter offers the entry types from health to dodge.</summary>
    const int FilterTypes = (int)AttributeTypeEx.Dodge;

    [Bound]
    public List<Text> OldEnt = [];

    [Bound]
    public required GridListAdapter oldskillList;

    [Bound]
    public required GridListAdapter conciseList;

    [Bound]
    public required GridListAdapter ResetSkillList;

    [Bound]
    public required Dropdown AttributeFilter;

    [Bound]
    public required Dropdown SkillFilter;

    readonly CandidateList<HeroWashModel> attex = new();
    readonly CandidateList<ResetSkillModel> passiveSkill = new();
    List<DRPassiveSkill> pool = [];

    /// <summary>Raised when results have come, gone or been reordered.</summary>
    public event Action? Changed;

    /// <summary>
    /// Raised when a result has been written and saved, before the player is told. The tab's results are still
    /// listed, no longer waiting; the listener drops them if they are to go.
    /// </summary>
    public event Action? Written;

    public HeroModel? hero { get; private set; }
    public bool isconcise => attex.IsWaiting;
    public bool isreset => passiveSkill.IsWaiting;
    public SaveAttributeEx? newEntAttr => attex.Selected?.attEx;
    public List<DRPassiveSkill>? newpassiveList => passiveSkill.Selected?.passiveSkill;

    static GlobalComponent Player => ClientEntry.Global;

    public void Begin(HeroModel trained)
    {
        hero = trained;
        pool = trained.RoleTable.RandomPassiveSkillList.ConvertAll(TableRows.Expect<DRPassiveSkill>);

        // A pool holds one skill at several ranks, all of one name.
        pool = [.. pool.DistinctBy(SkillName)];
        Offer(
            AttributeFilter,
            Enumerable.Range(1, FilterTypes).Select(type => Const.EnumName.GetAttributeType(type) ?? "")
        );
        Offer(SkillFilter, pool.Select(SkillName));
        ShowCurrent(trained);
    }

    public void ConciseEntry(int count)
    {
        if (hero is not { } washed)
            return;

        attex.Roll(conciseList, count, () => new(HeroRolls.WashedAttributes(washed.RoleTable)), WriteEntries);
        AttributeFilter.Set(0, notify: false);
        Changed?.Invoke();
    }

    /// <param name="draw">Gives the ids of one set.</param>
    public void ResetSkill(int count, Func<DRRole, List<int>> draw)
    {
        if (hero is not { RoleTable: var row })
            return;

        passiveSkill.Roll(
            ResetSkillList,
            count,
            () => new(draw(row).ConvertAll(TableRows.Expect<DRPassiveSkill>)),
            WriteSkills
        );
        SkillFilter.Set(0, notify: false);
        Changed?.Invoke();
    }

    public void WriteEntries()
    {
        if (hero is null || newEntAttr is not { } entries)
            return;

        Player.UpdateAttributeEx(hero.UID, entries);
        attex.Settle();
        Conclude(hero);
    }

    public void WriteSkills()
    {
        if (hero is null || newpassiveList is not { } skills)
            return;

        Player.UpdatePassiveSkill(hero.UID, skills.Select(skill => skill.Id));
        passiveSkill.Settle();
        Conclude(hero);
    }

    public void DropEntries()
    {
        attex.Clear(conciseList);
        Changed?.Invoke();
    }

    public void DropSkills()
    {
        passiveSkill.Clear(ResetSkillList);
        Changed?.Invoke();
    }

    /// <summary>Leaves at once, or after a warning if results would be lost.</summary>
    public void Leave(Action leave)
    {
        var warning = (isconcise, isreset) switch
        {
            (true, true) => Keys.MsgBox.MsgBox_CloseAllLose,
            (true, false) => Keys.MsgBox.MsgBox_CloseLoseRefresh,
            (false, true) => Keys.MsgBox.MsgBox_CloseLoseReset,
            _ => null,
        };
        if (warning is null)
            leave();
        else
            Utils.UI.OpenMessage("", warning, leave);
    }

    static string SkillName(DRPassiveSkill skill) => Utils.Text.GetLanguageText(skill.Name);

    /// <summary>The first option is the filter's prompt, which sorts nothing.</summary>
    static void Offer(Dropdown filter, IEnumerable<string> options)
    {
        filter.ClearOptions();
        filter.AddOptions(options.Prepend(Utils.Text.GetLanguageText("Trait_SortBy")));
    }

    /// <summary>Sets with an entry of this type come first, the highest first.</summary>
    void OnByAttValue(int selAttType)
    {
        attex.SortBy(
            conciseList,
            set => set.attEx.AttributeExKey.IndexOf(selAttType) is >= 0 and var i ? set.attEx.AttributeExVlue[i] : -1
        );
        Changed?.Invoke();
    }

    void OnSelectSkill(int option)
    {
        if (pool.ElementAtOrDefault(option - 1) is not { } selSkill)
            return;

        passiveSkill.SortBy(
            ResetSkillList,
            set => set.passiveSkill.Any(skill => SkillName(skill) == SkillName(selSkill)) ? 1 : 0
        );
        Changed?.Invoke();
    }

    void Conclude(HeroModel written)
    {
        Player.Save();
        ShowCurrent(written);
        UIGamingCareer.Shown?.GetPropertyData(written);
        Written?.Invoke();
        Utils.UI.OpenUItips(Tips.Tips_WriteSuccess);
    }

    void ShowCurrent(HeroModel trained)
    {
        UIGamingCareer.InitRandomEntry(trained.attributeEx, OldEnt);
        UpdateOldList(trained);
    }

    void UpdateOldList(HeroModel trained) => oldskillList.SetItems(SkillItemModel.For(trained.PassiveSkills));
}
