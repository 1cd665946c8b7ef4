/*
 * Clicking opens a dialogue screen, whose callback turns the outcome into drops, signals to the
 * mechanisms and a record that keeps a once-only story from being offered again.
 */
using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A switch that is worked by talking: the first answer given may be a key of a combination.</summary>
public sealed class DialogueSwitch : BaseOnOff
{
    [Bound]
    public int StoryID;

    /// <summary>It goes away after one talk.</summary>
    [Bound]
    public bool Once = true;

    bool isReward;

    public override void Interactive() => ClickTrigger();

    protected override void CpnStart()
    {
        base.CpnStart();
        if (OnceOnlyStories.WasTold(StoryID))
            Object.Active = false;
    }

    protected override void ClickTrigger()
    {
        if (StoryID >= 1)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIDialogueSwitch,
                new Utils.UIParameter.UIDialogueSwitch { startStoryID = StoryID, DialogueOverEvent = DialogueComplete }
            );
    }

    void DialogueComplete(int answer, List<int> drops)
    {
        // Drops are given once however often the talk is repeated; an empty list leaves that one
        // chance open.
        if (!isReward && drops.Count > 0)
        {
            isReward = true;
            Battle.Instance.BattleGetDropItems(drops, Object.Position);
        }

        // One live mechanism in OnOff mode makes this the last talk, whatever Once was set to.
        Once |= Mechanisms.Any(mechanism => mechanism.triggerModel == BaseMechanisms.TriggerMode.OnOff);
        // With number 3, an answer of 3 adds key 3 and any other answer takes it away.
        Signal(on: true, keyIsSet: answer == number);
        OnceOnlyStories.Record(StoryID);
        if (Once)
            Object.Active = false;
    }
}
