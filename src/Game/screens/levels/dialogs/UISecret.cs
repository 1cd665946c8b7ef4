/*
 * Shows the secret realm's rules and best time, and hands out its timed reward boxes. A click on a
 * box opens it if the best time is within its limit, previews its contents if not, and does
 * nothing once it has been opened. The player's data remembers opened boxes by level and box
 * number, and the same number indexes the limits, the awards and the box parts on screen. Opening
 * runs from OpenAwardBox to PlayBoxAnim, which learns the box from IdNum.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

public sealed class DataUISecret : IUIDisplayData;

public sealed class ControllerUISecret : ScreenController<DataUISecret>;

/// <summary>The secret realm in the battle record: its rules, the best time, and the boxes that faster times open.</summary>
public sealed class UISecret : UIDisplay<DataUISecret>
{
    [Bound]
    public required Text SecretName;

    [Bound]
    public required Text SecretDec;

    [Bound]
    public required Text PassTime;

    [Bound]
    public required Image SecretIcon;

    // The parts of the rule rows, each by row.
    [Bound]
    public List<SceneObject> RuleObj = [];

    [Bound]
    public List<Image> RuleIcon = [];

    [Bound]
    public List<Text> RuleText = [];

    /// <summary>By kind of rule, from 1.</summary>
    [Bound]
    public List<Sprite> RuleIconList = [];

    // The parts of the boxes and the places of their previews, each by box.
    [Bound]
    public List<Text> AwardText = [];

    [Bound]
    public List<SceneObject> CloseBox = [];

    [Bound]
    public List<SceneObject> OpenBox = [];

    [Bound]
    public List<SceneObject> RootList = [];

    [Bound]
    public List<UISpine> play = [];

    // The preview: what lies behind it, its panel, and the cell to copy.
    [Bound]
    public required SceneObject ShowAwardObj;

    [Bound]
    public required Widget AwardObjRoot;

    [Bound]
    public required ItemsObj ItemObj;

    [Bound]
    public required Slider slider;

    /// <summary>The box that opened last.</summary>
    int IdNum;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>
    /// Null unless the level in the battle record is a secret one. Box clicks are then ignored, and
    /// OnInitDisplay logs an error.
    /// </summary>
    static DRLevel? Realm => Player.battleData.LevelTable is { LevelType: (int)LevelType.Secret } level ? level : null;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGoBtn()
    {
        // The secret team is reset before its page opens, so the page does not start from the
        // earlier line-up.
        Player.gameData.ResetTeam(IsSecret: true);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIEditTeam, new Utils.UIParameter.UIEditTeam { IsSecret = true });
        CloseSelf();
    }

    public void OnClickBoxBtn(int index)
    {
        if (Realm is not { } level || Player.GetSecretBoxType(level.Id, index))
            return;

        // With a limit of 60, a best time of 60 opens the box and 61 only previews it. Without a
        // result the comparison with null is false, so an unplayed realm also gets the preview.
        if (Player.SecretResult(level.Id)?.value <= level.SecretPassTime[index])
            OpenAwardBox(level, index);
        else
            RewardChests.ShowPreview(level.SecretAward[index], RootList[index], ShowAwardObj, AwardObjRoot, ItemObj);
    }

    public void CloseAwardObj() => RewardChests.HidePreview(ShowAwardObj, AwardObjRoot);

    protected override void OnInitDisplay()
    {
        if (Realm is not { } level)
        {
            Log.Error("当前关卡类型异常");
            return;
        }

        SecretName.SetText(level.Name);
        SecretDec.SetText(level.Desc);
        SecretIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(level, nameof(level.Icon));
        ChallengeRule(level);
        ShowBoxType(level);
        ShowNode(Player.SecretResult(level.Id));
    }

    protected override void OnRefreshView(object? customParam) { }

    void ChallengeRule(DRLevel level)
    {
        foreach (var (row, kind) in level.Qualification.Index())
        {
            RuleObj[row].Active = true;
            // Kinds count from 1 and the sprites from 0. A rule of kind 0 would throw.
            RuleIcon[row].Sprite = RuleIconList[kind - 1];
            RuleText[row].Value = SecretRules.Describe((Qualification)kind, level);
        }
    }

    void ShowBoxType(DRLevel level)
    {
        foreach (var (box, seconds) in level.SecretPassTime.Index())
        {
            AwardText[box].Value = $"≤{seconds}";
            // The two pictures of a box are opposites, both taken from the stored state.
            OpenBox[box].Active = Player.GetSecretBoxType(level.Id, box);
            CloseBox[box].Active = !OpenBox[box].Active;
        }
    }

    void ShowNode(SaveSecret? best)
    {
        if (best is null)
        {
            PassTime.SetText(Utils.StringKey.UISecret.PassTimeIsNull);
            return;
        }

        PassTime.SetText("UIEditTeam_Second", best.value);
        // The cast keeps the fraction: a Type of 2 with 3 boxes gives about 0.67, where
        // whole-number division would give 0. Without a result the slider is not touched.
        slider.Value = (float)best.Type / CloseBox.Count;
    }

    void OpenAwardBox(DRLevel level, int box)
    {
        CloseBox[box].Active = false;
        // Must be set before the animation starts, because PlayBoxAnim takes no argument and reads
        // the box from here.
        IdNum = box;
        RewardChests.PlayOpening(play[box], PlayBoxAnim);
        // Recorded before the rewards are given, and without waiting for the animation's callback.
        // From then on OnClickBoxBtn turns further clicks on this box away.
        Player.ChangeSecretBoxType(level.Id, box);
        Player.GiveRewards(RewardChests.Contents(level.SecretAward[box]));
    }

    void PlayBoxAnim()
    {
        // Hides the opening animations of all boxes, then puts the open box in place.
        play.ForEach(opening => opening.Object.Active = false);
        OpenBox[IdNum].Active = true;
    }
}
