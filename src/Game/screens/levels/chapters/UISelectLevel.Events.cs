using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

public sealed partial class UISelectLevel
{
    /// <summary>A slot for each random event that can be in progress at once.</summary>
    [Bound]
    public List<MonsterIconPrefab> eventObj = [];

    /// <summary>The event that the highlighted chapter's map features.</summary>
    RandomEventData? CurEvent;

    /// <summary>The picked chapter, once an event has opened or closed on it.</summary>
    int CurEventId;

    /// <summary>Whether the featured event's node pops.</summary>
    bool IsAnimation;

    /// <summary>Goes to the chapter that holds an event.</summary>
    public void RefreshEventShow(RandomEventData featured)
    {
        CurMode = LevelMode.Common;
        MarkTab();
        Session.ChapterID = 0;
        Session.CurChapterID = LightIndex = ChapterHolding(featured)?.Id ?? 0;
        Feature(featured, pop: true);
    }

    /// <summary>Redraws the picked chapter when an event opens or closes on it.</summary>
    public void InRandomEvent(RandomEventData data, bool IsOpen)
    {
        if (ChapterHolding(data)?.Id != Session.CurChapterID)
            return;
        CurEventId = Session.CurChapterID;
        Feature(IsOpen ? data : null, pop: false);
    }

    static DRChapter? ChapterHolding(RandomEventData data) =>
        Campaign.ModeOf(data.Level) == LevelMode.Common ? Campaign.ChapterOf(data.Level) : null;

    void Feature(RandomEventData? featured, bool pop)
    {
        (CurEvent, IsAnimation, IsChange) = (featured, pop, false);
        DelRoot();
        RefreshData();
    }

    void ShowEvent()
    {
        var inProgress = Player.OpenRandomEvents;
        foreach (var (index, slot) in eventObj.Index())
        {
            slot.Object.Active = index < inProgress.Count && Enum.IsDefined(inProgress[index].CurType);
            if (slot.Object.Active)
                slot.GetData(inProgress[index]);
        }
    }
}
