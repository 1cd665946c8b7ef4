using Emberband.Game.Screens.Levels;
using Emberband.Game.Tables;

namespace Emberband.Game.Guidance;

public sealed partial class RedHotPrefab
{
    /// <summary>The mark of a difficulty that has opened and has not been looked at.</summary>
    const int NewlyOpened = 1;

    public void UpdateLevel()
    {
        if (curtype != hottype.level)
            return;

        isshow =
            Player.LevelData is { IsFristOpenEliteModel: NewlyOpened } or { IsFristOpenNightmareModel: NewlyOpened }
            || Utils.Table.LoadAll<DRChapter>().Any(HasNews);
    }

    static bool HasNews(DRChapter chapter) =>
        chapter.CanClaimBounty() || chapter.HasSecretNews() || (chapter.IsBegun() && chapter.HasBoxToOpen());
}
