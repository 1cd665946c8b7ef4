/*
 * Handles everything on the level's page that spends or adds challenges: entering with a team,
 * sweeping for a ticket and buying another try with diamonds. Each action tests its conditions
 * before it spends anything and answers a refusal with a tip. The counts live in the player's
 * data, so a sweep or a purchase ends with UpdateData, which reads them again. OfferSweep decides,
 * as the page opens, whether sweeping is shown at all.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey;
using static Emberband.Game.Utils.Text;

namespace Emberband.Game.Screens.Levels;

public sealed partial class UILevelInfor
{
    const string PurchaseReason = "挑战次数";

    [Bound]
    public required Text CostNum;

    [Bound]
    public required Text ChallengeNum;

    [Bound]
    public required Button SweepBtn;

    /// <summary>The ticket counter.</summary>
    [Bound]
    public required SceneObject SweepObj;

    [Bound]
    public required Text SweepNum;

    [Bound]
    public required Image SweepIcon;

    /// <summary>
    /// The first item row of the sweep type, or null when the table has none. The table is searched
    /// on each read, so the methods here take it into a local once.
    /// </summary>
    static DRItems? Ticket => Utils.Table.LoadAll<DRItems>().FirstOrDefault(item => item.Type == (int)ItemType.Sweep);

    public void OpenEditTeam()
    {
        // Set before the checks, so even a refused click makes the next OnClickIndex return 0.
        reset = true;
        if (!Player.HasRoomForHero)
        {
            Utils.UI.OpenUItips(Tips.CurRoleNumIsMax);
            return;
        }

        // A full soul bag only warns, and the player may go on. A full hero roster, tested above,
        // stops the entry.
        if (Player.SoulingList.Count >= Const.GetTableConst(ConstType.SoulTipsNum))
            Utils.UI.OpenUItips(Tips.CurBackpackSoulIsMax);

        if (Player.ChallengesLeft(CurLevel) <= 0)
            Utils.UI.OpenUItips(Tips.ChallengeNumDeficiency);
        else
            Utils.UI.OpenUI(PrefabUI.UIEditTeam, new Utils.UIParameter.UIEditTeam());
    }

    /// <summary>Sweeps the level: its rewards for a ticket and a challenge, without a battle or stamina.</summary>
    public void OpenBattleVictory()
    {
        if (Ticket is not { } ticket)
        {
            Log.Warning("没有扫荡劵类型物品");
            return;
        }

        // Tests everything before the challenge and the ticket are spent, using the same method
        // that greys the button in UpdateData.
        if (WhyNoSweep(CurLevel, ticket) is { } refusal)
        {
            Utils.UI.OpenUItips(refusal);
            return;
        }

        Player.CountChallenge(CurLevel);
        Utils.UI.OpenUI(PrefabUI.UIBattleVictory, new Utils.UIParameter.UIBattleVictory { IsSweep = true });
        Player.RemoveItem(ticket.Id, 1);
        // Comes last because it shows both the challenges left and the tickets held, which have
        // just changed.
        UpdateData();
    }

    /// <summary>Offers one more challenge for diamonds. Each of a day costs more than the last.</summary>
    public void OnClickAddBtn()
    {
        reset = true;
        var bought = Player.GetFrequencyNum(CurLevel.Id);
        if (bought >= Const.GetTableConst(ConstType.ChallengeNum))
        {
            Utils.UI.OpenUItips(Tips.BuyLimit);
            return;
        }

        // The price rises by a fixed step per purchase up to a ceiling. With a base of 50, a step
        // of 20 and a ceiling of 100, the first costs 50, the second 70, the third 90 and the
        // fourth 100 instead of 110.
        var cost = Math.Min(
            Const.GetTableConst(ConstType.BuyChallengeStarCost)
                + bought * Const.GetTableConst(ConstType.BuyChallengeAddCost),
            Const.GetTableConst(ConstType.BuyChallengeMaxCost)
        );
        // The callback captures the cost, so the player pays the price that the message named.
        Utils.UI.OpenMessage(
            GetLanguageText(MsgBox.MsgBox_Tips),
            GetLanguageText(MsgBox.MsgBox_CostBuyBattleCount, cost),
            GetLanguageText(MsgBox.MsgBox_Confirm),
            GetLanguageText(MsgBox.MsgBox_Cancel),
            okBTn: true,
            closeBTn: true,
            okCallBack: () => AddAction(cost),
            _replace: false
        );
    }

    /// <returns>The key of the tip that says why; null when nothing stands in the way.</returns>
    static string? WhyNoSweep(DRLevel level, DRItems ticket)
    {
        // The order matters when several things are wrong, for only the first is reported: team,
        // stars, progress, challenges, then tickets.
        if (Player.gameData.GetInTeamNum(IsSecret: false) == 0)
            return Tips.SetGoBattleRole;
        if (Player.GetSceneStarCount(level.Id) < Campaign.StarsPerLevel)
            return Tips.NeedThreeStars;
        if (Player.LevelData.ProgressAround(level.Id) < level.Id)
            return Tips.Tips_PassLevel;
        if (Player.ChallengesLeft(level) <= 0)
            return Tips.ChallengeNumDeficiency;
        return Player.GetItemCount(ticket.Id) == 0 ? Tips.ItemsDeficiency : null;
    }

    void AddAction(int cost)
    {
        // Diamonds are checked on confirmation, not when the offer is made, and before anything is
        // taken or granted.
        if (Player.Diamond < cost)
        {
            Utils.UI.OpenUItips(Tips.DiamondDeficiency);
            return;
        }

        Player.ReduceDiamond(cost, PurchaseReason);
        Player.AddCurExtra(CurLevel.Id);
        Player.AddFrequency(CurLevel.Id);
        UpdateData();
    }

    void OfferSweep()
    {
        // The counter and the button appear together. A missing ticket row is logged only when
        // they are visible, since below that level nobody would see the gap.
        SweepObj.Active = SweepBtn.Object.Active = Player.PlayerLevel >= Const.GetTableConst(ConstType.OpenSweepLv);
        if (Ticket is { } ticket)
            SweepIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(ticket, nameof(ticket.Icon));
        else if (SweepObj.Active)
            Log.Error("配表没有扫荡劵类型的道具");
    }

    void UpdateData()
    {
        CostNum.Value = $"{CurLevel.Cost}";
        ChallengeNum.SetText(UILevel.ChallengesNum, Player.ChallengesLeft(CurLevel));
        if (Ticket is { } ticket)
        {
            // Tickets held against the one that a sweep takes: a player with 3 sees 3/1.
            SweepNum.Value = $"{Player.GetItemCount(ticket.Id)}/1";
            // Grey while a sweep would be refused; a click still says why.
            Utils.SetUIMatGray(SweepBtn.Object.Get<Image>(), grey: WhyNoSweep(CurLevel, ticket) is not null);
        }
    }
}
