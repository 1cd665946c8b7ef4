using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// A wandering hero visits players whose roster is still thin.
public sealed partial class GlobalComponent
{
    const int MostStrongHeroesForAVisit = 7;
    const int StrongHeroesForAStrongVisitor = 4;
    const float PlainVisitorPercent = 50;

    public SaveRandomAdventure randomAdventure => saveData.RandomAdventure;

    /// <summary>Counts a won battle, which may bring a visitor, and saves.</summary>
    public void AddAdventruePassTimes()
    {
        if (!randomAdventure.isopen)
        {
            randomAdventure.passtimes++;
            if (TriggerAdventure() && GetAdventure())
                Utils.UI.OpenUItips("Tips_AdventureVisit");
        }

        Save();
    }

    /// <summary>Counts a recruited visitor, and saves.</summary>
    public void AddAdventruePurchaseTims() => SaveAfter(() => randomAdventure.purchasetimes++);

    /// <summary>Whether a visit is due.</summary>
    public bool TriggerAdventure() =>
        randomAdventure.showtimes < Tuning(ConstType.RandomAdventureShowNum)
        && randomAdventure.purchasetimes < Tuning(ConstType.RandomAdventurePurchaseNum)
        && randomAdventure.passtimes >= Tuning(ConstType.RandomAdventurePassNum)
        && LevelData.PassLevel < Tuning(ConstType.RandomAdventureFadeLevel);

    /// <summary>Rolls a visitor of one of the chosen team's professions.</summary>
    /// <returns>Whether one came.</returns>
    public bool GetAdventure()
    {
        var strong = gameData.HeroList.Count(hero =>
            (HeroQuality)hero.RoleTable.Rarity is HeroQuality.A or HeroQuality.S
        );
        var team = gameData.GetTeamData(IsSecret: false, CurTeamID);
        if (strong > MostStrongHeroesForAVisit || team.Count == 0)
            return false;

        var profession = Utils.RandomList(team).RoleTable.ProfType;
        var mayBeStrong =
            strong >= StrongHeroesForAStrongVisitor
            && LevelData.PassLevel >= Tuning(ConstType.RandomAdventureLevelLimit);
        var quality = mayBeStrong && !Utils.Probability(PlainVisitorPercent) ? HeroQuality.A : HeroQuality.B;
        randomAdventure.hero = RandomAdventure(profession, (int)quality);
        if (randomAdventure.hero is null)
            return false;

        randomAdventure.starttime = Now;
        randomAdventure.showtimes++;
        randomAdventure.isopen = true;
        return true;
    }

    /// <summary>Rolls any recruitable hero of this profession and rarity, if there is one.</summary>
    public HeroSaveInfo? RandomAdventure(int profession, int quality)
    {
        var rows = Utils
            .Table.LoadAll<DRRole>()
            .Where(row => (RoleType)row.Type != RoleType.Npc && row.ProfType == profession && row.Rarity == quality)
            .ToList();
        return rows.Count > 0 ? RandomHeroInfo(Utils.RandomList(rows)) : null;
    }
}
