/*
 * Shows one passive skill as a power-up that a video can switch on. UpdateItem loads the row and
 * fills the labels and icon; OnClickAD hands AddPower to the video offer, and AddPower records the
 * skill with Battle and refreshes the button.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>One power-up, which a video earns.</summary>
public sealed class UIADPowerItem : Behaviour
{
    [Bound]
    public required Text NameLabel,
        ContentLabel;

    [Bound]
    public required SceneObject ADBtn,
        ActiveTag;

    [Bound]
    public required Image Icon;

    int Prof;
    DRPassiveSkill? skilltable;

    public void UpdateItem(int prof, int passID)
    {
        (Prof, skilltable) = (prof, Utils.Table.Load<DRPassiveSkill>(passID));
        NameLabel.SetText(skilltable?.Name);
        ContentLabel.SetText(skilltable?.Desc);
        UpdateButton();
        // Professions count from 1. One outside the list, such as 0, gives index -1 and so null:
        // the icon stays and an error is logged.
        if (ClientEntry.MaterialCache.ProfIconList.ElementAtOrDefault(prof - 1) is { } emblem)
            Icon.Sprite = emblem;
        else
            Utils.Debugger.LogError($"{prof} 职业错误");
    }

    public void UpdateButton()
    {
        // Read from Battle each time, so AddPower must register the skill before it refreshes.
        ActiveTag.Active = skilltable is not null && Battle.Instance.ActiveSpSkillADPower.Contains(skilltable.Id);
        ADBtn.Active = !ActiveTag.Active;
    }

    public void OnClickAD() => VideoOffer.PowerUp.Play(this, AddPower, failureTip: "ADError");

    public void AddPower()
    {
        Battle.Instance.AddSpSkillADPower(Prof, skilltable);
        UpdateButton();
    }
}
