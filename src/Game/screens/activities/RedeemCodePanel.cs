/*
 * Takes a typed gift code through a chain of checks and, if none refuses it, uses the code, grants
 * its reward and empties the field. Each edit sets the button's grey state again, while a click
 * reads the field afresh and runs every check on that text. Refusals and successes are both
 * reported to analytics, but a click on an empty field brings only a tip.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using static Emberband.Game.Core.SDKDefine;

namespace Emberband.Game.Screens.Activities;

/// <summary>A field for gift codes, which must be typed exactly.</summary>
public sealed class RedeemCodePanel : ComponentBase
{
    [Bound]
    public required InputField input;

    /// <summary>Grey while there is no code to redeem; a click then asks for one.</summary>
    [Bound]
    public required Image RedeemButton;

    static GlobalComponent Player => ClientEntry.Global;

    /// <returns>What to tell the player and analytics; null when the code can be used.</returns>
    static (string Tip, string Reason)? Refusal(string code)
    {
        // The first check that fails decides the message, so a code that fails on both level and
        // time is refused for its level.
        if (!Player.RedeemCodeVaild(code))
            return (Utils.Text.GetLanguageText("Tips_InvalidExchangeCode"), "无效的兑换码");
        if (!Player.RedeemCodeLevelVaild(code, out var level))
            return (Utils.Text.GetLanguageText("Tips_NeedLevUseCDKey", level), "等级不足");
        if (!Player.RedeemCodeTimeVaild(code))
            return (Utils.Text.GetLanguageText("Tips_InvalidExchangeCode"), "没到使用时间");
        if (!Player.RedeemCodeCanUse(code))
            return (Utils.Text.GetLanguageText("Tips_ExChangeMax"), "兑换已到上限");
        // A missing or empty reward is refused here, before the code is used up for nothing.
        if (Player.GetRedeemCodeReward(code) is not { Count: > 0 })
            return (Utils.Text.GetLanguageText("Tips_GiftCfgError"), "奖励配置错误");
        return null;
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        input.OnChange.Add(ShowWhetherRedeemable);
        // Sets the button for the text that is already in the field, without waiting for an edit.
        ShowWhetherRedeemable(input.Value);
    }

    void ShowWhetherRedeemable(string code) => Utils.SetUIMatGray(RedeemButton, grey: code.Length == 0);

    void OnClickRedeem()
    {
        var code = input.Value;
        if (code.Length == 0)
        {
            Utils.UI.OpenUItips("Tips_PleaseEnterCDKEY");
        }
        else if (Refusal(code) is var (tip, reason))
        {
            // Refusal has already looked the text up, with the level filled in, so it goes out
            // with _replace: false, unlike the bare key above.
            Utils.UI.OpenUItips(tip, _replace: false);
            ChannelLogic.GoogleEvent(GoogleRecordPoint.CDK_failed, "reason", reason);
        }
        else if (Player.GetRedeemCodeReward(code) is { } present)
        {
            // The reward was read in the condition above, so it is in hand before the code is
            // used.
            Player.UseRedeemCode(code);
            Player.GiveRewards(Utils.UIParameter.UIReward.MapToList(present));
            input.Value = "";
            ChannelLogic.GoogleEvent(GoogleRecordPoint.CDK_success);
        }
    }
}
