using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

sealed class StoriesPass : RowPass<DRStory>
{
    const int ChoiceButtons = 4;

    protected override IEnumerable<string?> Check(DRStory row, Content content)
    {
        if (row.SelectMap.Count > ChoiceButtons)
            yield return $"the story screens have buttons for {ChoiceButtons} choices";

        var speaker = (StoryDialogIconType)row.IconType == StoryDialogIconType.Right ? row.RightIcon : row.LeftIcon;
        if (speaker.Length == 0 && (row.LeftIcon + row.RightIcon).Length > 0)
            yield return "the side that speaks has no portrait, though the other has";
    }
}
