using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Levels;

/// <summary>One chapter in the list, with what the screen was showing when the list was built.</summary>
public sealed class SelectLevelItemModel(
    DRChapter chapter,
    int levelNum,
    LevelMode mode,
    RandomEventData? featured,
    int eventChapterId,
    bool pop,
    int highlighted
) : ListItemModel
{
    public DRChapter table => chapter;
    public int act => chapter.Id;

    /// <summary>The number of levels in the whole difficulty.</summary>
    public int LevelNum => levelNum;
    public LevelMode CurMode => mode;

    /// <summary>The random event that the map is to feature.</summary>
    public RandomEventData? CurEvent => featured;

    /// <summary>The chapter on which an event has just opened or closed; 0 for none.</summary>
    public int CurEventId => eventChapterId;

    /// <summary>Whether the featured event's node is to pop.</summary>
    public bool IsAnimation => pop;

    /// <summary>The id of the highlighted chapter.</summary>
    public int HighLight => highlighted;
}
