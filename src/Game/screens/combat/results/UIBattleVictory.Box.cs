/*
 * Runs the bonus box of the victory screen. A click plays a video, whose payout rolls the prizes,
 * books them and swaps the box for its empty picture. The day's count of opened boxes decides
 * whether the main reward is included, and boxOpened limits each screen to one payout.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>The bonus box, which a video opens a few times a day.</summary>
public sealed partial class UIBattleVictory
{
    /// <summary>The box when shut, while its video runs, and when empty.</summary>
    [Bound]
    public required SceneObject Box,
        OpenBox,
        CloseBox;

    [Bound]
    public required SceneObject BoxRoot,
        RoleTips,
        EquipTips,
        HelpObj;

    [Bound]
    public required UISpine play;

    [Bound]
    public required Text OpenNum,
        BoxName,
        HelpText;

    bool boxOpened;

    static int BoxLimit => Const.GetTableConst(ConstType.LooKADNum);

    /// <summary>The first, fourth and tenth box of a day hold the level's main reward.</summary>
    static bool IsAssign => Hub.UIBattleVictoryOpenNum is 0 or 3 or 9;

    public void OpenHelpObj()
    {
        HelpObj.Active = true;
        HelpText.SetText(CurrentLevel.AdBoxDesc, backslashSymbol: true);
    }

    public void CloseHelpObj() => HelpObj.Active = false;

    public void LookAdvertising()
    {
        if (boxOpened)
            return;

        OpenBox.Active = true;
        VideoOffer.VictoryBox.Play(this, PayOut, Utils.StringKey.Tips.CanNotOpen);
    }

    /// <summary>
    /// A drop id without a row yields an empty list, so it adds nothing to the prizes.
    /// </summary>
    static List<SaveCommonPair> GetAward(int dropId, int rolls) =>
        Utils.Table.Load<DRDrop>(dropId)?.RollByWeight(rolls) ?? [];

    /// <summary>
    /// Main drops roll by place, the first once and the second twice. With a RewardCount of 5 and
    /// two main drops, each minor drop rolls 3 times; without the main reward, 5 times.
    /// </summary>
    static List<SaveCommonPair> LookAr(bool withMainReward)
    {
        var level = CurrentLevel;
        var main = withMainReward ? level.MainReward : [];
        return main.SelectMany((drop, place) => GetAward(drop, place + 1))
            .Concat(level.MinorReward.SelectMany(drop => GetAward(drop, level.RewardCount - main.Count)))
            .Merged();
    }

    void ChangeBoxName()
    {
        // Looks at everything the main drops could yield, not at a roll, so one possible hero
        // makes it a hero box.
        var holdsHero = CurrentLevel
            .MainReward.SelectMany(id => Utils.Table.Load<DRDrop>(id)?.AllEntries() ?? [])
            .Any(entry => RewardRow.Of(entry.id)?.Role is not null);
        BoxName.SetText(holdsHero ? "UI_Balance_RoleBox" : "UI_Balance_EquipBox");
        RoleTips.Active = IsAssign && holdsHero;
        EquipTips.Active = IsAssign && !holdsHero;
        ShowOpenNum();
    }

    void ShowOpenNum() => OpenNum.SetText("UI_Balance_OpenBoxNum", $"{Hub.UIBattleVictoryOpenNum}/{BoxLimit}");

    void PayOut()
    {
        // Tested again because the flag is set only on payout: two videos started before either
        // pays would both arrive here.
        if (boxOpened)
            return;

        boxOpened = true;
        // Rolled before AddLookADNum counts the video, since IsAssign depends on the day's count.
        var prizes = LookAr(IsAssign);
        Hub.SaveAfter(() =>
        {
            Hub.AddLookADNum();
            Hub.GiveRewards(prizes);
        });
        RoleTips.Active = EquipTips.Active = OpenBox.Active = Box.Active = false;
        ShowOpenNum();
        play.PlayOnce(PlayBoxAnim);
    }

    void PlayBoxAnim() => (play.Object.Active, CloseBox.Active) = (false, true);
}
