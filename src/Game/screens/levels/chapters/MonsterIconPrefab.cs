using Emberband.Game.Core;
using Emberband.Game.Player;

namespace Emberband.Game.Screens.Levels;

/// <summary>A random event in progress, with the time it has left. A tap leads to its chapter.</summary>
public sealed class MonsterIconPrefab : ComponentBase
{
    [Bound]
    public required Image Icon;

    /// <summary>By event type, the goblin first.</summary>
    [Bound]
    public List<Sprite> IconList = [];

    [Bound]
    public required Text Time;

    RandomEventData? CurData;

    public override bool IsEnableUpdate1S => true;

    public void GetData(RandomEventData data)
    {
        CurData = data;
        if (IconList.ElementAtOrDefault(data.table.Type - 1) is { } sprite)
            Icon.Sprite = sprite;
        else
            Log.Error("当前随机类型异常");
        ShowTimeLeft();
    }

    public override void OnUpdate1S(float elapseSeconds) => ShowTimeLeft();

    public void OnClickMonsterIcon()
    {
        if (CurData is not null)
            UISelectLevel.Shown?.RefreshEventShow(CurData);
    }

    void ShowTimeLeft() => Time.Value = CurData?.GetCloseCoutDown() ?? "";
}
