/*
 * Carries a hero from its table row to its removal from the scene. SetTableData fills the numbers,
 * passive skills and head bar, and leaves a wild hero waiting until IsWild is cleared. From then
 * on the frame update joins it to the team and fights its target, while the slower updates choose
 * that target, set its pace, run down timed effects and apply hunger and energy. Death comes in
 * two stages: onDead reports it and passes on the lead at once, and RemoveBody takes the hero off
 * the team after a delay.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Stat = Emberband.Game.Tables.ActorAttribute;

namespace Emberband.Game.Combat.Units;

/// <summary>A hero: the leader whom the player steers, a follower, a captive waiting to be freed, or a mere display.</summary>
public sealed partial class Role : Combatant
{
    const int LevelUpSound = 11;
    /// <summary>
    /// Share of full health lost at each hungry tick, with the fraction dropped: 250 health loses
    /// 12, and below 20 the loss comes to 0.
    /// </summary>
    const float HungerShare = 0.05f;

    public enum HeroType
    {
        Normal = 0,

        /// <summary>Must be kept alive.</summary>
        Guard = 1,
        Story = 2,

        /// <summary>Waits in a cage.</summary>
        New = 3,

        /// <summary>Waits to be hired.</summary>
        Employ = 4,

        /// <summary>Only for show: it neither moves nor fights.</summary>
        Simple = 5,
    }

    /// <summary>
    /// One object serves the hero throughout; SetTableData refills it rather than replacing it.
    /// </summary>
    public RoleData data { get; } = new();

    public HeroType heroType { get; set; }

    /// <summary>A starving hero loses health every second.</summary>
    public bool Hunger { get; set; }

    public int FoodCost => data.FoodCost;

    public override int Defence => (int)CaleAttribute(Stat.Defence, PartnerDefence);
    public override int Crit => (int)CaleAttribute(Stat.Crit, addVal: SpAddCrit);
    public override float MoveSpeed => CaleAttribute(Stat.MoveSpeed, Hindrance * Battle.Instance.LeaderUpMoveSpeed);
    public override float ReductionDamage =>
        CaleAttribute(Stat.ReductionDamage, addVal: Battle.Instance.SpInjuryReduction);
    public override float AtkRange => base.AtkRange + CurPartnerAttackAddRange;
    public override float SearchRange => data.Table.SearchRange;
    public override bool ResistBeatBack => data.Table.ResistBeatBack;
    public override int searchType => data.Table.SearchType;

    protected override BaseBattleData BattleData => data;
    protected override bool UsesEnergy => true;
    protected override float StalePoseSeconds => 0.5f;

    bool IsSimple => heroType == HeroType.Simple;

    public override int GetActorProfType() => data.Table.ProfType;

    public override int GetActorSubProfType() => data.Table.Profession;

    public override int GetActorTableID() => data.Table.Id;

    /// <summary>
    /// The order matters: InitPassive and InitElement read data.Table, so the row goes in first,
    /// and the head bar takes MaxHp only once InitAttribute has run. IsWild must already be set,
    /// because it is read here to decide whether the hero waits. A table that is null or of another
    /// type throws.
    /// </summary>
    public override void SetTableData<T>(T table, HeroModel? model = null)
    {
        var row = table as DRRole ?? throw new ArgumentException("A hero is made from a hero's row.", nameof(table));
        Hunger = false;
        data.InitModelData(model);
        data.InitData(row);
        InitPassive(model);
        InitElement();
        data.InitAttribute();
        HeadCtrl?.InitHP(MaxHp, ActorHeadType.Hero);
        HeadCtrl?.InitEnergy(data.ReleaseEnergy);
        Ready(row.Name, row.Id);
        if (IsWild)
            WaitForRescue();
        SetAgentMap(Battle.Shown?.curMap);
    }

    public override void AddEnergy(int add, bool text)
    {
        if (NoEnergy || isDead)
            return;

        data.AddEnergy(add);
        HeadCtrl?.AddEnergy(add, text);
    }

    /// <summary>
    /// The table's value loses its fraction before the bonus is added, so 2.9 with a bonus of 1
    /// gives 3.
    /// </summary>
    public override void AddAtkEnergy() => AddEnergy((int)data.Table.AtkEnergy + AtkEnergyAdd, text: false);

    public override void AddDefEnergy() => AddEnergy((int)data.Table.DefEnergy + DefEnergyAdd, text: false);

    public override void UpdateEnergy() => HeadCtrl?.UpdateEnergy(data.mainEnergy);

    public void AddExp(int amount)
    {
        // A result of zero ends it here, so the sound, the refill and the event come only with a
        // gain in level.
        if (data.AddExp(amount) == 0)
            return;

        var battle = Battle.Instance;
        PlaySound(LevelUpSound);
        SimplePlayEffect("Effect_HeroLevUp", Position);

        // The model's full health leaves out what passive skills and traits add.
        SetHp(MaxHp);
        battle.onRoleLevelUpEvent?.Invoke();
        battle.PopBattleTips(Battle.BattleGetLevUpTip(data.HeroName, data.Table, data.dataModel?.Level ?? Level));
    }

    /// <summary>Takes the owned hero's numbers afresh, keeping its wounds.</summary>
    public void ResetAttribute()
    {
        data.ResetDynamicData(fullHp: false);
        RefreshHpBar();
        // Raised though no level was gained, so listeners must not take it as proof of one.
        Battle.Instance.onRoleLevelUpEvent?.Invoke();
    }

    public void KillSelf() => onDead();

    public override bool onDead()
    {
        // When the base refuses the death, nothing below may run, or the hero would be reported
        // and removed regardless.
        if (!base.onDead())
            return false;

        PlaySound(data.Table.DeathAudio);
        ReportDeath();
        Battle.Instance.RoleSearch.TargetList.Remove(Object);
        Death();
        // The lead passes on now, not in RemoveBody, so the team need not wait for the body to go.
        if (TeamLeader)
            HandOverLead();
        After(DeadDestoryTime, RemoveBody);
        return true;
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        base.OnUpdateEveryFrame(elapseSeconds);
        if (isDead || WaitForPlot() || !InitOK || IsSimple || IsWild || Battle.Instance.IsGameOver)
            return;

        // Reached only once IsWild is cleared. It acts once, since JoinTeam returns immediately
        // for a hero already accepted.
        JoinTeam();
        if (skillSpecialState == SkillSpecialState.Disappear)
            return;

        // Tested before StopAction and Sneak, so a limited hero has its skill broken off even when
        // either of those would end the frame.
        if (IsLimited())
            BreakUseSkill(true);
        else if (StopAction || Sneak)
            return;
        else if (Target is { } target && CheckSpecialState(target))
            Target = null;
        else
            Fight(elapseSeconds);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Stays null on an object without ClickToMove; orders to walk then do nothing.
        move = Object.Get<ClickToMove>();
        actorType = ActorType.Role;
    }

    protected override void InitElement()
    {
        var profession = data.Table.ProfType;
        InitElementData([.. ClientEntry.Global.GetElement(profession), .. ClientEntry.Global.GetSuitTrait(profession)]);
    }

    protected override void ProcessAttackTargetState(ActorBase target)
    {
        // A blow struck now would hold it in the warned area that it steps out of.
        if (move?.Dodging == true)
            return;

        var teamIsMoving = Battle.Instance.BandWalks;
        if (!CheckTargetDistance(skillAtk: false))
        {
            // Out of reach, there are three outcomes. With a search range of 8, a target at 9 is
            // dropped unless the team is fighting it in reach; one at 6 is walked to, but only
            // while the team stands. While the team moves, that target is kept without being
            // approached.
            if (HoldsAtAThingToUse)
                DropTarget();
            else if (TargetDistance > SearchRange && !IsFightingTheTeamInReach(target))
                Target = null;
            else if (!teamIsMoving)
                Approach(target.Position.XY);
            return;
        }

        // Zero clears the walk towards the target, as in LoseInterest.
        Approach(Vector2.Zero);
        if (!teamIsMoving && move?.StepsAside != true)
            Stop(stopAnim: false);

        // A skill starts only from the idle state. A silenced hero falls through to the plain
        // attack, which a disarmed one cannot make either.
        if (!NoEnergy && CurEnterState == IdleState && GetSkill() && !buff.IsSilent)
            SetSkillLaunch(true);
        else if (!AttackInCD() && !buff.IsDisarm)
            SetAttack();
    }

    protected override void Approach(Vector2 point) => move?.Target = point;

    protected override void LoseInterest()
    {
        base.LoseInterest();
        Approach(Vector2.Zero);
    }

    protected override void UpdateRange(float time)
    {
        // Runs ahead of the checks below, so a taunted or rallying follower still has its speed
        // kept up to date.
        UpdateSpeed();
        if (Battle.Instance.MoveState)
            leaderWalkedAt = Time.Now;
        if (IsWild || IsSimple || (Target is not null && buff.IsTaunt) || RalliesToTheLeader())
            return;
        if (HoldsAtAThingToUse)
        {
            FightOnlyWhatComesInReach();
            return;
        }
        // Targets are sought in order: its own range, then the team's fight, then the leader's
        // surroundings. Each later search runs only while there is still no target.
        if (!GetFightTarget(RangeTargetList) && Target is null)
            JoinTheTeamsFight();
        if (Target is null)
            LookAboutTheLeader();
    }

    protected override void UpdateSlow01(float time)
    {
        // Sneaking and armour breaking do not run down during a plot, so neither is used up by a
        // scene.
        if (!IsSimple && !InThePlot)
            UpdateLeaderSkill(time);
    }

    protected override void UpdateSlow1S(float time)
    {
        if (IsSimple || InThePlot)
            return;

        base.UpdateSlow1S(time);
        if (IsWild || isDead)
            return;

        if (!TeamLeader)
            ReturnTeam();
        // Hunger may kill the hero here; AddEnergy then does nothing, as it checks isDead itself.
        if (Hunger)
            HungerHurt();
        if (data.EnergyAddPerS > 0)
            AddEnergy(data.EnergyAddPerS, text: false);
        RefreshHpBar();
    }

    void InitPassive(HeroModel? model)
    {
        // An owned hero brings its own passive skills and soul skills; without a model they are
        // drawn from the row's list. The totals below are worked out only after every skill is
        // added.
        var ids = model?.PassiveSkills.Concat(model.SoulPassSkill).Select(row => row.Id) ?? InitTablepassive();
        foreach (var id in ids)
            passiveSkill.AddPassive(id);
        passiveSkill.CheckFixedAttribute();
        data.CaleExHp(passiveSkill);
    }

    List<int> InitTablepassive() =>
        Utils.NoRepeatRandom(data.Table.PassiveSkillCount, data.Table.RandomPassiveSkillList);

    void HungerHurt()
    {
        var loss = (int)(MaxHp * HungerShare);
        // Taken straight from health, so DieIfSpent must follow to turn spent health into a death.
        ChangeData(Stat.Hp, -loss);
        ShowHeadDmg(DmgType.Hunger, loss);
        DieIfSpent();
    }

    void ReportDeath()
    {
        var (battle, record) = (Battle.Instance, ClientEntry.Global.battleData);
        if (data.dataModel is { } model)
        {
            // While isdeath is set the model is stored in DeathTips; otherwise the tip is
            // announced at once. A hero without a model gets neither.
            if (record.isdeath)
                record.DeathTips.Add(model);
            else
                battle.RoleDeathTips?.Invoke(data.Table, model.Name);
        }

        if (data.Table.Death && uid != 0 && !SummonActor)
            battle.deadList.Add(uid);
    }

    /// <summary>
    /// A summoned hero only leaves the scene; any other also leaves the team's data, after which
    /// the formation is reset.
    /// </summary>
    void RemoveBody()
    {
        var battle = Battle.Instance;
        if (heroType == HeroType.Guard)
            battle.CheckHeroDeadFailLevel(true);
        if (!SummonActor)
        {
            battle.RemoveRoleData(this);
            battle.ResetFormation();
        }
        RemoveFromScene();
    }
}
