/*
 * Checks a story row's choices and the portrait of the side that speaks, which Speaker picks. A
 * portrait belongs to the name on the first row found that speaks with it, and later rows with
 * another name are reported.
 */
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

        var speaker = Speaker(row);
        // Rows without any portrait pass; only a picture on the silent side alone is a fault.
        if (speaker.Length == 0 && (row.LeftIcon + row.RightIcon).Length > 0)
            yield return "the side that speaks has no portrait, though the other has";

        // Two people who speak with one face read to the player as one person.
        if (
            speaker.Length > 0
            && content.Rows<DRStory>().Values.FirstOrDefault(other => Speaker(other) == speaker) is { } first
            && first.Name != row.Name
        )
            yield return $"the portrait {speaker} already speaks for {first.Name} in row {first.Id}";
    }

    /// <summary>
    /// Every IconType other than Right counts as the left side speaking.
    /// </summary>
    static string Speaker(DRStory row) =>
        (StoryDialogIconType)row.IconType == StoryDialogIconType.Right ? row.RightIcon : row.LeftIcon;
}
