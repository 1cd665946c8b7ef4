using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Combat.Scene;

/// <summary>Bringing heroes back, restoring them, and adding summoned units to the fight.</summary>
public sealed partial class Battle
{
    /// <summary>The seconds for which a revived team cannot be hurt, before privileges.</summary>
    const float BaseGodTime = 5;

    /// <summary>A revival of all fallen heroes begins.</summary>
    public Action? OnResurrectionEvent;

    // Revivals that the battle's screens allow only once.
    public bool IsADResurrection { get; set; }
    public bool AllHeroHasResurrection { get; set; }

    /// <summary>The team's mean share of health, the dead counting as none. 0 without a team.</summary>
    public float RoleAdvLifeRate =>
        RoleList.Count == 0 ? 0 : LivingHeroes.Sum(hero => (float)hero.Hp / hero.MaxHp) / RoleList.Count;

    /// <summary>
    /// Heroes who were still falling when a revival of all began, with the share of health and the seconds unhurt
    /// that it gives them once they are counted among the fallen.
    /// </summary>
    readonly Dictionary<Role, (float HpRatio, float GodTime)> owedRevivals = [];

    /// <summary>Revives everyone who has fallen so far, one by one, with this share of their health.</summary>
    public void ResurrectionAll(float hpRatio)
    {
        WillGameOver = false;
        OnResurrectionEvent?.Invoke();
        var godTime = Global.GodTime + BaseGodTime;

        // A hero is counted among the fallen only once the body goes, a moment after the blow: one who has fallen
        // by then rises as soon as that happens.
        foreach (var falling in RoleList.Where(hero => hero.isDead && !hero.SummonActor))
            owedRevivals[falling] = (hpRatio, godTime);
        StartRoutine(ResurrectionCreate(hpRatio, godTime));
    }

    /// <summary>Revives a hero just counted among the fallen, if a revival of all was given while the hero fell.</summary>
    /// <returns>Whether the hero rises again.</returns>
    bool RiseIfOwed(Role fallen)
    {
        if (!owedRevivals.Remove(fallen, out var owed) || !Revive(fallen, owed.HpRatio, owed.GodTime))
            return false;
        StrikeFromTheDead(fallen);
        return true;
    }

    /// <summary>Revives the hero who fell first, at full health.</summary>
    public void ResurrectionOne()
    {
        if (Record.CurDeathList is [var first, ..] && Revive(first, hpRatio: 1, godTime: 0))
            StrikeFromTheDead(first);
    }

    /// <summary>Heals every living hero by this share of its greatest health.</summary>
    public void PotionAddHp(float addRate, bool playEffect)
    {
        foreach (var hero in LivingHeroes)
        {
            hero.BeTreatment((int)(hero.MaxHp * addRate));
            if (playEffect)
                PlaySimpleEffect("Spine-BeHealing", hero.Position);
        }
    }

    public void PotionAddEnergy(float add)
    {
        foreach (var hero in LivingHeroes)
            hero.AddEnergy((int)add, text: true);
    }

    /// <summary>Summons a hero for a hero and a monster for anything else.</summary>
    /// <param name="destroytime">The seconds until it vanishes.</param>
    /// <param name="real">A summoned monster counts as any other does. A hero never does.</param>
    public void CreateSummon(
        int summonID,
        Vector3 pos,
        float destroytime,
        bool real,
        ActorBase? owner,
        List<int>? buffs = null
    )
    {
        if (owner is not Role)
        {
            if (Utils.Table.Load<DRMonster>(summonID) is { } monsterRow)
                CreateMonster(monsterRow, 1, SetUpMonster);
        }
        else if (Utils.Table.Load<DRRole>(summonID) is { } heroRow)
            LoadRole(heroRow.Model, hero => SetUpHero(hero, heroRow, owner.Level));

        void SetUpHero(Role hero, DRRole row, int level)
        {
            hero.data.SetLevel(level);
            hero.SetTableData(row);
            hero.SetSummonActor(destroytime, real: false);
            hero.Object.SetParent(survivorGroupRoot.Object);
            Enter(hero);
        }

        void SetUpMonster(Monster monster)
        {
            monster.SetSummonActor(destroytime, real);
            (monster.RoomActor, monster.RoomName) = (owner?.RoomActor ?? false, owner?.RoomName);
            Enter(monster);
        }

        void Enter(ActorBase summon)
        {
            summon.SetAgentMap(owner?.GetCurMap() ?? curMap);
            summon.AddPowerUpBuff(buffs ?? []);
            summon.Position = pos;
            summon.SetVisible(true);
        }
    }

    public void CreateTombstone(List<int> roleIDs, Vector3 pos) =>
        LevelModel.Place<Tombstone>(nameof(Tombstone), pos, stone => stone.SetTableData(roleIDs));

    /// <summary>Whether a tombstone is in reach. If not, the player is told.</summary>
    public bool CheckTombstone()
    {
        if (ActorSreach.TombstoneList.Count > 0)
            return true;

        Utils.UI.OpenUItips(Tips.Tips_NoTombstone);
        return false;
    }

    IEnumerable<Wait> ResurrectionCreate(float hpRatio, float godTime)
    {
        // A copy: heroes may fall, or be revived another way, while this runs.
        foreach (var fallen in Record.CurDeathList.ToArray().Where(Record.CurDeathList.Contains))
        {
            StrikeFromTheDead(fallen);
            if (Revive(fallen, hpRatio, godTime))
                yield return Const.Wait01;
        }
    }

    /// <summary>Makes a new unit from a fallen one's record, where the leader stands or last stood.</summary>
    bool Revive(Role fallen, float hpRatio, float godTime)
    {
        if (fallen.data.dataModel is not { } record)
        {
            Log.Warning("DataModel is Null " + fallen.Name);
            return false;
        }

        var hp = hpRatio < 1 ? (int)(record.GetFinalAttribute(ActorAttribute.MaxHp) * hpRatio) : 0;
        var place = TeamLeader?.Object.LocalPosition ?? TeamLeaderCacheLocalPos;
        PlayResurrectionEffect(TeamLeader?.Position ?? TeamLeaderCacheWorldPos);
        CreateRole(record, fallen.uid, place, fallen.heroType, hero => Rise(hero, fallen, godTime), hp);
        return true;
    }

    void StrikeFromTheDead(Role fallen)
    {
        deadList.Remove(fallen.uid);
        Record.CurDeathList.Remove(fallen);
    }

    void PlayResurrectionEffect(Vector3 pos) => PlaySimpleEffect("Effect_ADResurrection", pos);

    /// <summary>The new unit is the fallen hero again, so its tally of the battle's damage goes on from where it fell.</summary>
    static void Rise(Role hero, Role fallen, float godTime)
    {
        hero.DamageValue += fallen.DamageValue;
        SetResurrectionGodTime(hero, godTime);
    }

    static void SetResurrectionGodTime(Role hero, float seconds)
    {
        if (seconds > 0)
            hero.ResurrectionGod(true, seconds);
    }
}
