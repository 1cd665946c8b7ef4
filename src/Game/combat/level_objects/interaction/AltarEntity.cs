/*
 * Offers the altar to the leader, asks how the prayer is to be paid for, and answers it.
 * LeaderWatch calls Offer when the leader stands in the trigger; the interact button leads to
 * OnClickAltar, which checks the daily limit and opens a message box. Its answer reaches Process,
 * either at once or through a rewarded video. Process grants the effect and moves curState on,
 * which changes the altar's looks and stops further offers.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A shrine that answers one prayer. Each kind can be used only so often in a day.</summary>
public sealed partial class AltarEntity : ActorEntity, InteractiveInterface, ITriggerEnterListener, ITriggerExitListener
{
    /// <summary>
    /// What the free healing prayer passes to PotionAddHp, where the one with a video passes 1.
    /// </summary>
    const float FreeHeal = 0.2f;
    const int DiamondItem = 10005;

    [Bound]
    public AltarType altarType;

    /// <summary>The marker that shows while it is selected.</summary>
    [Bound]
    public SceneObject? ButtonGroup;

    /// <summary>With <see cref="AbandonedAltar"/>, the looks of an altar that has no skeleton.</summary>
    [Bound]
    public SceneObject? NormalAltar;

    [Bound]
    public SceneObject? AbandonedAltar;

    [Bound]
    public Skeleton? spineCtrl;

    [Bound]
    public string OpenAnimName = SwitchClips.Open;

    [Bound]
    public string CloseAnimName = SwitchClips.Close;

    /// <summary>The price of the prayer that takes no video.</summary>
    [Bound]
    public List<SaveCommonPair> OpenCost = [];

    /// <summary>
    /// A summoning goes from Normal through InUse to Abandoned, while the other prayers go straight
    /// to Abandoned. Nothing returns an altar to Normal.
    /// </summary>
    public enum AltarState
    {
        Normal,
        InUse,
        Abandoned,
    }

    public AltarState curState { get; private set; }

    /// <summary>
    /// Made on first use, since a field initializer can't refer to this object's own methods.
    /// </summary>
    LeaderWatch Watch => field ??= new(Offer, this.LeaveInteractive);

    /// <summary>Today's uses of a kind of altar, and how many the day allows.</summary>
    public static (int Count, int Limit) DailyUses(AltarType kind)
    {
        var uses = ClientEntry.Global.Altar;
        // Kinds not named here count as summoning.
        var (count, limit) = kind switch
        {
            AltarType.Hp => (uses.HpCount, ConstType.AltarHpTimes),
            AltarType.Rresurrection => (uses.RresurrectionCount, ConstType.AltarReviveTimes),
            AltarType.Diamonds => (uses.DiamondsCount, ConstType.AltarDiamondTimes),
            _ => (uses.SummonCount, ConstType.AltarSummonMonsterTimes),
        };
        return (count, (int)Const.GetTableConst(limit));
    }

    public SceneObject? GetTipsObject() => ButtonGroup;

    public InteractiveType GetInteractionType() => InteractiveType.Altar;

    public Vector3 GetPosition() => Position;

    public void Interactive() => OnClickAltar();

    public void OnTriggerEnter(Collider other) => Watch.Enter(other);

    public void OnTriggerExit(Collider other) => Watch.Exit(other);

    public void ChangeSpineSkin(string? skin)
    {
        // A null or empty name keeps the present skin.
        if (!string.IsNullOrEmpty(skin))
            spineCtrl?.Puppet.TrySetSkin(skin);
    }

    public void OnClickAltar()
    {
        var isEndless = altarType == AltarType.Summon && infiniteSummon;
        // An endless altar gets 0 for both count and limit. The check below must therefore test
        // isEndless first, as 0 >= 0 would turn the player away.
        var (count, limit) = isEndless ? default : DailyUses(altarType);
        if (!isEndless && count >= limit)
        {
            Utils.UI.OpenUItips(Utils.StringKey.Tips.ThayDayNumUseUp);
            return;
        }

        var (title, content) = altarType switch
        {
            AltarType.Hp => (Words.UIAltar_HPTitle, Words.UIAltar_HPDesc),
            AltarType.Rresurrection => (Words.UIAltar_ReviveTitle, Words.UIAltar_ReviveDesc),
            AltarType.Diamonds => (Words.UIAltar_DiamondTitle, Words.UIAltar_DiamondDesc),
            _ => (Words.UIAltar_SummonTitle, Words.UIAltar_SummonDesc),
        };
        var video = VideoOffer.Altar(altarType);
        video.ReportExposure();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIAltarMsgBox,
            new Utils.UIParameter.UIAltarMsgBox
            {
                Count = count,
                CountLimit = limit,
                altarType = altarType,
                title = title,
                content = content,
                itemCost = OpenCost,
                infiniteSummon = infiniteSummon,
                OnClickOKEvent = Confirm,
            }
        );

        // The free answer always asks for prize 0; only the one with a video passes on the prize
        // given by the box.
        void Confirm(bool free, int param)
        {
            if (free)
                Process(altarType, ad: false, 0);
            else
                video.PlayCounted(this, () => Process(altarType, ad: true, param));
        }
    }

    /// <summary>Answers the prayer.</summary>
    /// <param name="ad">A video was watched for it.</param>
    /// <param name="param">Which of the level's prizes a summoning is for.</param>
    public void Process(AltarType kind, bool ad, int param)
    {
        // The kind's daily use is counted here, when the prayer is answered, so opening the box
        // and closing it again costs nothing.
        var (battle, player) = (Battle.Instance, ClientEntry.Global);
        switch (kind)
        {
            case AltarType.Hp:
                player.AltarHPAdd();
                battle.PotionAddHp(ad ? 1 : FreeHeal, playEffect: true);
                break;
            case AltarType.Rresurrection:
                player.AltarResurrectionAdd();
                // With a video the whole band is revived, without one a single hero.
                if (ad)
                    battle.ResurrectionAll(1);
                else
                    battle.ResurrectionOne();
                break;
            case AltarType.Diamonds:
                var amount = (int)Const.GetTableConst(ad ? ConstType.AdvertisementDiamond : ConstType.FreeAltarDiamond);
                battle.ShowSceneItemTip(DiamondItem, amount, Position, simple: true);
                battle.AddDiamonds(amount, "祭坛");
                player.AltarDiamondAdd();
                break;
            case AltarType.Summon:
                // No use is counted at this point: TakeLevelsPrize does it, so that endless
                // summonings stay out of the daily count.
                ProcessSummon(param);
                break;
        }

        // A summoning stays InUse until ActorDead sees its last monster fall. The state must be
        // set before UpdateAltarState, which reads it.
        curState = kind == AltarType.Summon ? AltarState.InUse : AltarState.Abandoned;
        UpdateAltarState();
        // The leader is usually still in the trigger, so the offer has to be withdrawn by hand.
        // Offer won't renew it, as the state is no longer Normal.
        this.LeaveInteractive();
    }

    protected override void OnStart() => UpdateAltarState();

    /// <summary>
    /// Clearing forgets the heroes inside and ends the watch on changes of leader; if the leader
    /// was inside, it also withdraws the offer.
    /// </summary>
    protected override void OnDisable() => Watch.Clear();

    void Offer()
    {
        // Also reached when a hero already in the trigger becomes leader, so a used altar has to
        // be refused here.
        if (curState == AltarState.Normal)
            this.EnterInteractive();
    }

    void UpdateAltarState()
    {
        // Only InUse plays the opening clip; Normal and Abandoned both play the closing one.
        spineCtrl?.Puppet.Play(curState == AltarState.InUse ? OpenAnimName : CloseAnimName, loop: false);
        NormalAltar?.Active = curState == AltarState.Normal;
        // Without a skeleton, the altar takes on its abandoned look as soon as the summoning
        // starts, while the monsters still live.
        AbandonedAltar?.Active = curState != AltarState.Normal;
    }
}
