/*
 * Draws one bond and reacts as its team changes. UpdateData stores the shown count and the number
 * of skills, and flashes when the skills grow. CheckCD compares a new head count with the shown
 * one and starts cdImg's countdown, whose end either breaks the bond or flashes it. After a break,
 * the battle's current skills decide whether the icon closes.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Combat;

/// <summary>One profession's bond. It flashes when it grows, and counts down and breaks when a hero is missing.</summary>
public sealed class UISpecialSkillPrefab : ComponentBase
{
    const float HighlightSeconds = 2;

    [Bound]
    public ProfessionType profType;

    [Bound]
    public required UIImageCD cdImg;

    [Bound]
    public required Text countLabel;

    [Bound]
    public required SceneObject Effect;

    [Bound]
    public required UISpine Broken;

    [Bound]
    public required Image bg;

    /// <summary>By the number of special skills.</summary>
    [Bound]
    public required Sprite[] bglist;

    /// <summary>
    /// What the icon shows now; the next UpdateData and CheckCD are measured against these.
    /// </summary>
    int CurNumber,
        skillcount;
    float highlightLeft;

    public override bool IsEnableUpdateEveryFrame => true;

    public void UpdateData(int count, int threshold, List<int>? skills)
    {
        // Must come before skillcount is overwritten below. A null list compares as false, so it
        // never flashes.
        if (skills?.Count > skillcount)
            Highlight();

        // Capped at the tier's need: with 5 heroes and a threshold of 3 it shows 3, so CheckCD
        // ignores a drop to 4 and reacts to a drop to 2.
        CurNumber = Math.Min(count, threshold);
        countLabel.Value = $"{CurNumber}";
        skillcount = skills?.Count ?? 0;
        // Entry 0 is for an empty list. With more skills than sprites, the present background
        // stays.
        if (skills is not null && skillcount < bglist.Length)
            bg.Sprite = bglist[skillcount];
    }

    /// <summary>Starts the countdown if fewer heroes stand than the icon shows.</summary>
    public void CheckCD(int current, float seconds, bool breaks)
    {
        // A hidden icon never counts down. A further loss during a countdown starts it again with
        // the new time.
        if (Object.Active && current < CurNumber)
            cdImg.EnterCD(seconds, breaks ? Break : Highlight);
    }

    public void CloseSpecialSkill()
    {
        // Zeroing both numbers lets the bond flash as new when it next gains a skill.
        UpdateData(0, 0, null);
        Object.Active = false;
    }

    public void OnClickIconBtn() =>
        Utils.UI.OpenUI(
            PrefabUI.UIFetterInfor,
            new Utils.UIParameter.UIFetterInfor
            {
                SkillNum = skillcount,
                RoleNum = CurNumber,
                Index = (int)profType,
            }
        );

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        // The time runs down only while the effect shows; another Highlight sets it back to the
        // full two seconds.
        if (Effect.Active && (highlightLeft -= elapseSeconds) < 0)
            Effect.Active = false;
    }

    void Highlight() => (Effect.Active, highlightLeft) = (true, HighlightSeconds);

    void Break() =>
        Broken.PlayOnce(() =>
        {
            Broken.Object.Active = false;
            // Asked after the animation, so a bond that has skills again by then keeps its icon.
            if (Battle.Instance.GetProfPartneSkillData((int)profType) is null or [])
                CloseSpecialSkill();
        });
}
