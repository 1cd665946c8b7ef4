using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// Each profession has a temple of eight slots, and all its heroes profit from the soul items worn there.
public sealed partial class GlobalComponent
{
    // Beyond the highest two-digit player level, every soul level may be worn.
    const int LastGatedPlayerLevel = 99;
    const int HighestSoulLevel = 999;

    public List<SoulingModel> SoulingList => gameData.SoulingList;
    public List<SoulingData> EndlessSoulList => saveData.EndlessSoulList;

    /// <summary>The player has owned a soul item with stars.</summary>
    public bool OpenStarResolve => saveData.OpenStarResolve;

    IEnumerable<SoulingModel> WornSouls => SoulingList.Where(soul => soul.IsWorn);

    /// <summary>Rolls a new soul item into the bag, and saves.</summary>
    /// <param name="_making">It was made from materials.</param>
    /// <param name="_Trait">It was forged by the blacksmith.</param>
    public SoulingModel AddSouling(int tableid, bool _making = false, bool _Trait = false)
    {
        var soul = PutInBag(InitSoulingInfo(tableid));
        AddAddHandBookSoulData(soul.Table, _making, _Trait);
        if (soul.Table.Star > 0)
            ChangeOpenStarType();
        if (IsOrange(soul))
        {
            CheckHighLigh(HighlightOf(soul));
            CheckHighLigh(HighLight.FirstGetOrangeSoul);
        }

        Save();
        return soul;
    }

    public void ChangeOpenStarType() => saveData.OpenStarResolve = true;

    /// <summary>Wears an item that the player's level allows, sending the one in its slot to the bag.</summary>
    public void EquipSouling(ulong uid)
    {
        if (
            FindSoul(uid) is not { } soul
            || (EquipType)soul.EquipState == EquipType.InExceedBag
            || PlayerLevel < soul.Table.SoulingLV
        )
            return;

        WearAndReport(soul);
    }

    /// <summary>Wears an item whatever its level, and reports it to all that counts such things.</summary>
    public void WearAndReport(SoulingModel soul)
    {
        Wear(soul);
        CheckHighLigh(HighLight.FirstCompleteSuit, soul.Table.Id);
        ClientEntry.Achievement.CheckAchievement(AchievementType.OppointSuit, 0, soul.Table.Id, 0, 1);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.OppointSuit);
        RefreshSoulEffects();
    }

    /// <summary>Fills a temple with the best items that the player can wear. The caller refreshes the heroes.</summary>
    public void OneClickWear(int pro)
    {
        var before = TempleScores(pro);
        var changed = false;
        foreach (var soul in SoulingList.Where(soul => Improves(pro, soul)))
        {
            Wear(soul);
            changed = true;
        }

        if (!changed)
            return;

        var after = TempleScores(pro);
        Utils.UI.OpenUISoulTips(pair: new(after.Survival - before.Survival, after.Output - before.Output));
    }

    /// <summary>Whether the temple lets the player put this item on by hand.</summary>
    public bool MayWear(SoulingModel soul) => PlayerLevel > LastGatedPlayerLevel || soul.Table.SoulingLV <= PlayerLevel;

    /// <summary>Whether one-click wearing picks this item; it stops short of the highest soul levels.</summary>
    bool MayWearAtOnce(SoulingModel soul) =>
        soul.Table.SoulingLV <= (PlayerLevel <= LastGatedPlayerLevel ? PlayerLevel : HighestSoulLevel);

    /// <summary>Whether <see cref="OneClickWear"/> would change anything.</summary>
    public bool IsShowFingerGuide(int pro) => SoulingList.Any(soul => Improves(pro, soul));

    /// <summary>Sets an item's <c>EquipType</c>. The caller refreshes the heroes.</summary>
    public void UpdateSouling(ulong uid, int _isequip)
    {
        FindSoul(uid)?.info.EquipState = _isequip;
        AnnounceGameData();
    }

    public bool UnEquipSouling(ulong uid)
    {
        UpdateSouling(uid, (int)EquipType.InBag);
        UpdateHeroWhenSoulingChange();
        return true;
    }

    /// <summary>Marks an item as lifted, which wakes its passive skill.</summary>
    public void UpdateLiftStatue(ulong uid)
    {
        FindSoul(uid)?.info.isLift = true;
        AnnounceGameData();
    }

    public void UpdateHeroWhenSoulingChange() => gameData.HeroList.ForEach(hero => hero.UpdateEquipAdd());

    /// <summary>Gives every hero the skills and the bonuses of what is worn now.</summary>
    public void RefreshSoulEffects()
    {
        gameData.HeroList.ForEach(hero => hero.InitSoulPassSkil());
        UpdateHeroWhenSoulingChange();
    }

    public void DeleteSouling(SoulingModel model)
    {
        SoulingList.Remove(model);
        saveData.SoulingList.Remove(model.info);
    }

    public void SoulingLevUp(ulong uid)
    {
        FindSoul(uid)?.IntensifySouling();
        UpdateHeroWhenSoulingChange();
    }

    public SoulingModel? GetEquipSouling(ProfessionType _prof, SoulingPartType _part) =>
        WornBy((int)_prof).FirstOrDefault(soul => soul.Table.PartType == (int)_part);

    /// <summary>The intensify levels of all worn items together.</summary>
    public int GetTolSoulingLevel() => WornSouls.Sum(soul => soul.Level);

    /// <summary>Rolls an item and puts it on sale in the endless soul shop.</summary>
    public void AddEndlessShopSoul(int id, int price)
    {
        EndlessSoulList.Add(new() { info = InitSoulingInfo(id), Price = price });
        AnnounceGameData();
    }

    /// <summary>Takes a bought offer into the bag. The caller pays.</summary>
    public SoulingModel HoldEndlessShopSoul(SaveSoulingInfo info) => PutInBag(info);

    void InitEquip() =>
        SoulingList.AddRange(
            saveData
                .SoulingList.Where(record => TableRows.StillHas<DRSouling>(record.TableId))
                .Select(record => new SoulingModel(record))
        );

    SoulingModel PutInBag(SaveSoulingInfo record)
    {
        record.EquipState = (int)EquipType.InBag;
        var soul = gameData.AddSouling(record);
        saveData.SoulingList.Add(record);
        return soul;
    }

    void Wear(SoulingModel soul)
    {
        if (WornInSlotOf(soul) is { } old)
            UpdateSouling(old.UID, (int)EquipType.InBag);
        UpdateSouling(soul.UID, (int)EquipType.Wear);
        ProcessChallenge(Const.TableDefine.SevenDaysChallenge.WearSoul, soul.Table.SoulingLV);
    }

    bool Improves(int pro, SoulingModel soul) =>
        soul.Table.Type == pro && MayWearAtOnce(soul) && (WornInSlotOf(soul) is not { } worn || soul.Outranks(worn));

    (int Survival, int Output) TempleScores(int pro) =>
        (WornBy(pro).Sum(soul => soul.AbilityToSurvive), WornBy(pro).Sum(soul => soul.OutputPower));

    public SoulingModel? WornInSlotOf(SoulingModel soul) =>
        GetEquipSouling((ProfessionType)soul.Table.Type, (SoulingPartType)soul.Table.PartType);

    public IEnumerable<SoulingModel> WornBy(int pro) => WornSouls.Where(soul => soul.Table.Type == pro);

    SoulingModel? FindSoul(ulong uid) => SoulingList.Find(soul => soul.UID == uid);
}
