/*
 * Joins a saved achievement to its table row and draws the two as one cell of a list. Show asks
 * AchievementProgress for progress and target and derives the button's look from them and from the
 * saved claim. The button and the reset only call the delegates in the model, so claiming and
 * resetting are up to whoever supplies those.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.StringKey.MsgBox;
using static Emberband.Game.Utils.StringKey.UIAchievement;

namespace Emberband.Game.Screens.Activities;

public sealed class AchievementModel : ListItemModel
{
    public required SaveAchievementData achievement;

    /// <summary>Claims the achievement, or leads to where it is earned.</summary>
    public required Action<DRAchievement, SaveAchievementData> recieve;

    /// <summary>Resets the achievement.</summary>
    public Action<DRAchievement>? refreshdata;

    public int index;

    /// <summary>
    /// Looked up anew at each read, which is why Show keeps it in a local.
    /// </summary>
    public DRAchievement Row => TableRows.Expect<DRAchievement>(achievement.tableid);
}

/// <summary>One achievement in the list: its progress, and a button to go, to claim or to say that it is done.</summary>
public sealed class AchievementPrefab : ListItemView<AchievementModel>
{
    /// <summary>
    /// The looks are positions in btnsprite, so the numbers and the order of the sprites must
    /// change together.
    /// </summary>
    const int GoLook = 0;
    const int ClaimLook = 1;
    const int ClaimedLook = 2;

    static readonly Color GoInk = Color.Parse("#1a3565");
    static readonly Color ClaimInk = Color.Parse("#542402");

    [Bound]
    public required Text Name;

    [Bound]
    public required Text Des;

    [Bound]
    public required Text points;

    [Bound]
    public required Text Completion;

    [Bound]
    public required Text TargetCompletion;

    [Bound]
    public required Text RecieveTxt;

    [Bound]
    public required Image Frame;

    [Bound]
    public required Slider slider;

    [Bound]
    public required Image RecieveBtn;

    /// <summary>The button's three looks: go, claim, claimed.</summary>
    [Bound]
    public List<Sprite> btnsprite = [];

    [Bound]
    public required SceneObject refresh;

    [Bound]
    public SceneObject? Bg;

    [Bound]
    public required IRedDot hot;

    protected override void Show(AchievementModel model)
    {
        var row = model.Row;
        Name.SetText(row.Name);
        Des.SetText(row.Description);
        points.Value = $"{row.Points}";
        Frame.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.Icon));
        Bg?.Active = false;

        var (progress, target) = (AchievementProgress.ProgressOf(row), AchievementProgress.TargetOf(row));
        var claimed = model.achievement.isreceive;
        (Completion.Value, TargetCompletion.Value) = ($"{progress}", $"/{target}");
        Completion.Object.Active = TargetCompletion.Object.Active = !claimed;
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0. Max
        // avoids a division by zero for a target of 0.
        slider.Value = (float)progress / Math.Max(1, target);
        refresh.Active = !claimed && CountsOnItsOwnRecord(row);

        // Claimed is tested first, since a claimed achievement can still have its full progress:
        // 10 of 10 would otherwise be offered for claiming again.
        var (look, words) =
            claimed ? (ClaimedLook, Achievement_Finished)
            : progress >= target ? (ClaimLook, Achievement_Receive)
            : (GoLook, Achievement_To);
        RecieveBtn.Sprite = btnsprite[look];
        RecieveTxt.SetText(words);
        RecieveTxt.Color = look == GoLook ? GoInk : ClaimInk;
        // The dot is told of a reward only when the claim look was chosen, so button and dot
        // agree.
        hot.MindAchievement(row, look == ClaimLook);
    }

    /// <summary>
    /// Picks the types that can be reset. Show hides the refresh button for the others, so a new
    /// type has no reset until it is added here.
    /// </summary>
    static bool CountsOnItsOwnRecord(DRAchievement row) =>
        (AchievementType)row.Type
            is AchievementType.OppointConditionPass
                or AchievementType.OppointMonsterKilled
                or AchievementType.OppointSuit
                or AchievementType.OppointItemPick
                or AchievementType.RecruitOppointQualityNum;

    void OnBtn()
    {
        // A cell without data falls through to the second branch, where the null test makes the
        // click do nothing. Going and claiming share one delegate, which has to tell them apart
        // itself.
        if (data is { achievement.isreceive: true })
            Utils.UI.OpenUItips("Tips_AlreadyComplete");
        else
            data?.recieve(data.Row, data.achievement);
    }

    void OnRefresh()
    {
        // The cell may show another achievement by the time that the player answers.
        var asked = data;
        Utils.UI.OpenMessage(
            "",
            MsgBox_IsResetAchievement,
            MsgBox_Confirm,
            MsgBox_Cancel,
            okBTn: true,
            closeBTn: true,
            RefreshFinish
        );

        // Does nothing when the model came without a reset handler.
        void RefreshFinish() => asked?.refreshdata?.Invoke(asked.Row);
    }
}
