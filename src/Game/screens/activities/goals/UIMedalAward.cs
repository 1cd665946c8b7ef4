/*
 * Shows one prize of the medal bar and handles the click on it. The challenge page calls InitInfo
 * at each refresh, which draws the icon, the medals needed and the claimed or claimable mark. A
 * click claims the prize if enough medals are there, and otherwise goes to the icon's own handler.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

/// <summary>A prize on the challenge's medal bar. It shows the first of its rewards and grants them all.</summary>
public sealed class UIMedalAward : Behaviour
{
    /// <summary>The id of its row.</summary>
    [Bound]
    public required int index;

    [Bound]
    public required CommonItemIconPrefab item;

    [Bound]
    public Text? Num;

    [Bound]
    public required SceneObject Received;

    [Bound]
    public required SceneObject Light;

    /// <summary>The frame of the last prize.</summary>
    [Bound]
    public Sprite? SevenSprite;

    public Action<ActivityType>? UpdateHotRed;

    static GlobalComponent Player => ClientEntry.Global;

    DRMedal? table => Utils.Table.Load<DRMedal>(index);
    bool IsClaimed => Player.SevenDaysChallenge.ReceivedMedal.Contains(index);
    /// <summary>
    /// A missing row makes the comparison with null false, so such a prize is never reached.
    /// </summary>
    bool IsReached => Player.SevenDaysChallenge.MedalNum >= table?.Requirement;
    List<SaveCommonPair> Rewards => Utils.UIParameter.UIReward.MapToList(table?.Present ?? []);

    public void InitInfo()
    {
        // Without a reward that can be shown, the node is left as it is, marks included.
        if (Rewards is not [var first, ..] || CommonItemIconModel.ForReward(first.id, first.value) is not { } shown)
            return;

        item.UpdateViews(shown);
        if (index == GlobalComponent.SignInDays)
            item.SpecialTreatFrame(SevenSprite);
        Num?.Value = $"{table?.Requirement}";
        UpdateLight();
    }

    /// <summary>
    /// Light means claimable now, so the two marks are never on together.
    /// </summary>
    void UpdateLight() => (Received.Active, Light.Active) = (IsClaimed, IsReached && !IsClaimed);

    void OnIcon()
    {
        if (IsClaimed)
            Utils.UI.OpenUItips("Tips_AlreadyComplete");
        else if (IsReached)
            Claim();
        else
            item.OnClickIconBtn();
    }

    void Claim()
    {
        // Recorded before the marks are redrawn and the hub is told, since both come after the
        // claimed state has changed.
        Player.ReceivedMedal(index);
        Player.GiveRewards(Rewards);
        UpdateLight();
        Utils.UI.OpenUItips("Tips_ReceiveSucceed");
        UpdateHotRed?.Invoke(ActivityType.SevenDaysChallenge);
    }
}
