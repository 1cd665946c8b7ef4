using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class LeaderSkillButtonModel(DRMagicScrollSkill skill, int index) : ListItemModel
{
    public readonly DRMagicScrollSkill Data = skill;

    /// <summary>The skill's place in its scroll, which picks its frame.</summary>
    public readonly int index = index;
    public Action<DRMagicScrollSkill>? OnClickEvent;
    public Action<DRMagicScrollSkill>? OnLongClickEvent;
    public bool EquipSkill;
    public bool IsHighLight;

    /// <summary>The scroll has just gained a level, which the cell celebrates once.</summary>
    public bool IsUp;
}

/// <summary>A leader skill with its uses per battle: a cell of a scroll's list, or a slot of the loadout.</summary>
public sealed class LeaderSkillButtonPrefab : ListItemView<LeaderSkillButtonModel>
{
    const float LevelUpScale = 1.3f;
    const float LongClickPause = 1;

    /// <summary>Hidden while there is no skill.</summary>
    [Bound]
    public required SceneObject Root;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Image Frame;

    [Bound]
    public List<Sprite> framesprite = [];

    [Bound]
    public required Text costLabel;

    [Bound]
    public required SceneObject EquipTag;

    [Bound]
    public UIToggleEx? toggle;

    bool longClickTrigger;

    public DRMagicScrollSkill? TableData { get; private set; }

    public void UpdateData(DRMagicScrollSkill? skill, bool ishigtlight = false)
    {
        TableData = skill;
        Root.Active = skill is not null;
        toggle?.ForceSetWithoutNotify(ishigtlight);
        if (skill is null)
            return;

        Icon.ShowIcon(skill);
        costLabel.Value = $"{skill.LimitCount}";
    }

    protected override void Show(LeaderSkillButtonModel model)
    {
        Frame.ShowNth(framesprite, model.index + 1);
        UpdateData(model.Data, model.IsHighLight);
        EquipTag.Active = model.EquipSkill;
        if (model.IsUp)
            Root.Pulse(LevelUpScale);
        model.IsUp = false;
    }

    void OnClickToggle(bool isOn)
    {
        if (isOn)
            data?.OnClickEvent?.Invoke(data.Data);
    }

    void OnClickLong()
    {
        if (longClickTrigger || data is not { OnLongClickEvent: { } held })
            return;

        longClickTrigger = true;
        held(data.Data);
        After(LongClickPause, () => longClickTrigger = false);
    }
}
