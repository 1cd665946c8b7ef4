/*
 * Plays a two-sided story scene while the game is paused. OnInitDisplay pauses, picks the cast and
 * shows the first row; clicks, Space and Enter go through OnClickNext, which first completes the
 * typing and then moves on. DlgComplete, reached at the end of the chain or by skipping, hands out
 * the drops and closes the screen, and OnDestoryDisplay resumes the game.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIStoryDialog : IUIDisplayData
{
    public int startDilogID;
    public Action? StoryCompleteEvent;
}

public sealed class ControllerUIStoryDialog : ScreenController<DataUIStoryDialog, Utils.UIParameter.UIStoryDialog>
{
    protected override void Read(Utils.UIParameter.UIStoryDialog parameter) =>
        (DisplayData.startDilogID, DisplayData.StoryCompleteEvent) = (
            parameter.startDialogID,
            parameter.StoryCompleteEvent
        );
}

/// <summary>A scene between two speakers. The battle stands still for as long as it lasts.</summary>
public sealed class UIStoryDialog : StoryScreen<DataUIStoryDialog>
{
    [Bound]
    public required Image BackImg;

    /// <summary>What a click anywhere lands on to read on.</summary>
    [Bound]
    public required Widget ClickAnywhere;

    [Bound]
    public required Text LeftTalkName;

    [Bound]
    public required Text RightTalkName;

    [Bound]
    public required SceneObject LeftTalkRoot;

    [Bound]
    public required SceneObject RightTalkRoot;

    [Bound]
    public required Text TalkContent;

    [Bound]
    public required SceneObject LeftSpineRoot;

    [Bound]
    public required SceneObject RightSpineRoot;

    UISpine? leftSpine;
    UISpine? rightSpine;
    StoryCast cast = StoryCast.Nobody;

    /// <summary>Seconds for each letter.</summary>
    static float TextSpeed => Const.GetTableFloatConst(ConstType.StoryTypingTime);

    protected override void OnInitDisplay()
    {
        ClientEntry.Base.PauseGame();
        // Has to come before the first row, since Show asks the cast for figures and names.
        // Without a battle it stays Nobody.
        if (Battle.Shown is { } battle)
            cast = StoryCast.For(DisplayData.startDilogID, battle);
        UpdateTableData(DisplayData.startDilogID);
    }

    protected override void OnDestoryDisplay() => ClientEntry.Base.ResumeGame();

    protected override void Show(DRStory row)
    {
        // A row without a background keeps the picture of the row before it.
        if (row.BackGround.Length > 0)
        {
            BackImg.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.BackGround));
            BackImg.Object.Active = true;
        }

        // Both figures are brought up to date before ShowSpeaker, which shows and hides the
        // instances held in these fields.
        leftSpine = UpdateSpine(leftSpine, LeftSpineRoot, cast.FigureOf(row.LeftIcon));
        rightSpine = UpdateSpine(rightSpine, RightSpineRoot, cast.FigureOf(row.RightIcon));
        // Any other icon type leaves the names and the visible side as the last row set them.
        if ((StoryDialogIconType)row.IconType is (StoryDialogIconType.Left or StoryDialogIconType.Right) and var side)
        {
            var onLeft = side == StoryDialogIconType.Left;
            ShowSpeaker(row.Name, onLeft);
            // Comes after ShowSpeaker, so that the cast's name replaces the one from the table.
            if (cast.NameOf(onLeft ? row.LeftIcon : row.RightIcon) is { } standIn)
                (onLeft ? LeftTalkName : RightTalkName).Value = standIn;
        }

        // Runs in real time because the game is paused while the scene lasts.
        Type(row, TalkContent, TextSpeed).InRealTime();
    }

    protected override void DlgComplete()
    {
        // Read once, so that the drops and the BeginPlot reset reach the same battle even if the
        // callback changes which one is shown.
        var battle = Battle.Shown;
        if (DropIDList.Count > 0)
            battle?.BattleGetDropItems(DropIDList, battle.TeamLeader?.Object.Position ?? Vector3.Zero);
        DisplayData.StoryCompleteEvent?.Invoke();
        CloseSelf();
        battle?.BeginPlot = false;
        ClientEntry.Guide.CheckGuide(null);
    }

    /// <summary>
    /// Keeps the figure while its resource name stays the same, so a speaker with several lines in
    /// a row is not rebuilt for each. A null figure never matches and is replaced.
    /// </summary>
    static UISpine? UpdateSpine(UISpine? shown, SceneObject root, string name) =>
        shown?.ResName == name ? shown : UISpine.Replace(root, name);

    void ShowSpeaker(string nameKey, bool onLeft)
    {
        leftSpine?.SetShow(onLeft);
        rightSpine?.SetShow(!onLeft);
        (LeftTalkRoot.Active, RightTalkRoot.Active) = (onLeft, !onLeft);
        (onLeft ? LeftTalkName : RightTalkName).SetText(nameKey);
    }

    /// <summary>
    /// Space and Enter read on as a click does, but leave a choice to the pointer, and whatever lies over the story, a
    /// question or Maud's words, to its own keys.
    /// </summary>
    protected override void OnUpdate()
    {
        // Space wins if both were pressed. Enter is only a candidate here, as the condition below
        // still tests whether it was pressed.
        var key = Input.WasPressed(Key.Space) ? Key.Space : Key.Enter;
        if (
            IsOpen
            && Input.WasPressed(key)
            && !ClientEntry.GameLock.IsLocked
            && !ButtonList.Exists(choice => choice.Object.ActiveInHierarchy)
            && HitTest.ReachablePoint(ClickAnywhere) is not null
        )
        {
            Input.Consume(key);
            OnClickNext();
        }
    }

    void OnClickNext()
    {
        if (TextPlayOver)
            UpdateTableData(NextID);
        else
            FinishTyping();
    }

    /// <summary>
    /// Goes straight to the end without walking the remaining rows, so only the drops of rows
    /// already shown are handed out.
    /// </summary>
    void OnClickSkip() => DlgComplete();

    /// <summary>Escape skips the rest of the dialogue, as the Skip chip does.</summary>
    public override void OnNoWayBack() => OnClickSkip();
}
