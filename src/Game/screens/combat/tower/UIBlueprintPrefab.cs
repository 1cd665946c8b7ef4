/*
 * Shows one blueprint of a reward and reports a click on it. UpdateData fills the view and stores
 * a closure over the blueprint and the caller's action, which OnClickGet runs; until then a click
 * does nothing.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>A blueprint on offer, pictured as the soul item that it makes.</summary>
public sealed class UIBlueprintPrefab : ComponentBase
{
    [Bound]
    public required Image Frame,
        Icon,
        ProfIcon;

    [Bound]
    public required Text NameLabel,
        PartLabel,
        DescLabel;

    [Bound]
    public required SceneObject hasGetTag;

    [Bound]
    public List<SceneObject> starts = [];

    /// <summary>By stars, from one.</summary>
    [Bound]
    public required Sprite[] FrameList;

    /// <summary>The emblem of every hero, then one for each profession.</summary>
    [Bound]
    public required Sprite[] ProfList;

    Action? ClickEvent;

    public void UpdateData(DRBlueprint blueprint, Action<DRBlueprint> callBack)
    {
        ClickEvent = () => callBack(blueprint);
        // Star itself is the index into ForgeList, while the frame below takes Star minus one:
        // three stars give ForgeList[3] and FrameList[2]. Only the frame is clamped, so ForgeList
        // must have an entry for the blueprint's Star.
        Icon.Sprite = IconOf(TableRows.Expect<DRSouling>(blueprint.ForgeList[blueprint.Star]));
        NameLabel.SetText(blueprint.Name);
        starts.ShowFirst(blueprint.Star);
        Frame.Sprite = FrameList[Math.Clamp(blueprint.Star, 1, FrameList.Length) - 1];
        PartLabel.Value =
            $"<color=#efd79e>[{Utils.Text.GetLanguageText("UIBlueprint_EquPart")}]</color> {Const.EnumName.GetSoulingPartType(blueprint.Part)}";
        DescLabel.Value = $"<color=#a08973>{Utils.Text.GetLanguageText(blueprint.Desc)}</color>";
        hasGetTag.Active = Hub.GetBlueprintUnlcok(blueprint.Id);
        // A Prof outside the list leaves the old emblem in place and is logged.
        if (ProfList.ElementAtOrDefault(blueprint.Prof) is { } emblem)
            ProfIcon.Sprite = emblem;
        else
            Utils.Debugger.LogError($"图纸 Prof {blueprint.Prof} 越界");
    }

    public void OnClickGet() => ClickEvent?.Invoke();
}
