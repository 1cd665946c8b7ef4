using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// A team is the secret realm's when IsSecret is set, else the numbered team TeamID, else the single team.
public sealed partial class GameData
{
    public HeroModel AddNewHero(HeroSaveInfo record)
    {
        var hero = new HeroModel(record);
        HeroList.Add(hero);
        Announce(this);
        return hero;
    }

    public HeroModel? FindHero(ulong uid) => HeroList.Find(hero => hero.UID == uid);

    public void RemoveHero(ulong uid) => ChangeHero(uid, hero => HeroList.Remove(hero));

    public void UpdateAttributeEx(HeroSaveInfo record) =>
        ChangeHero(record.uid, hero => hero.UpdateRecord(record, true));

    public void UpdatePassiveSkill(HeroSaveInfo record) =>
        ChangeHero(record.uid, hero => hero.InitPassiveSkill(record));

    public void UpdateLevel(HeroSaveInfo record) => ChangeHero(record.uid, hero => hero.UpdateRecord(record, false));

    public void AddTeam(HeroModel hero, bool IsSecret, int? TeamID = null) => TeamOf(IsSecret, TeamID).Add(hero);

    public void RemoveTeam(HeroModel hero, bool IsSecret, int? TeamID = null) => TeamOf(IsSecret, TeamID).Remove(hero);

    /// <summary>Makes a member the team's leader.</summary>
    public void SetHero(HeroModel hero, bool IsSecret, int? TeamID = null) => TeamOf(IsSecret, TeamID).Lead(hero);

    public int GetInTeamNum(bool IsSecret) => GetTeamData(IsSecret).Count;

    public int GetInTeamNum(int TeamID, bool IsSecret) => GetTeamData(IsSecret, TeamID).Count;

    /// <summary>The members, leader first.</summary>
    public List<HeroModel> GetTeamData(bool IsSecret, int? TeamID = null) => TeamOf(IsSecret, TeamID).Members();

    public void ResetTeam(bool IsSecret, int? TeamID = null) => TeamOf(IsSecret, TeamID).Disband();

    /// <summary>Whether the hero stands in the numbered team that is chosen now.</summary>
    public bool CurHeroIsTeam(HeroModel hero) => hero.TeamList.Pair(ClientEntry.Global.CurTeamID) is not null;

    /// <summary>Sums the fight power of everyone in any team, and celebrates a rise if the player wants that.</summary>
    public int GetFightPower()
    {
        var power = HeroList.Where(hero => hero.IsTeam).Sum(hero => hero.FightPower);
        if (CurPowerPoint > 0 && power > CurPowerPoint && ClientEntry.Global.GetSetupConfig(SetupConfigType.PowerShow))
            Utils.UI.OpenPowerUpTips(CurPowerPoint, power);
        return CurPowerPoint = power;
    }

    void ChangeHero(ulong uid, Action<HeroModel> change)
    {
        if (FindHero(uid) is not { } hero)
            return;

        change(hero);
        Announce(this);
    }

    Formation TeamOf(bool isSecret, int? number) =>
        isSecret ? new Formation.Secret(HeroList)
        : number is { } id ? new Formation.Numbered(HeroList, id)
        : new Formation.Single(HeroList);
}
