using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>A feature that its player level does not list stays locked for ever, and its card jumps to a screen that exists.</summary>
sealed class FeaturesPass : RowPass<DROpenFuncSys>
{
    protected override IEnumerable<string?> Check(DROpenFuncSys row, Content content)
    {
        if (content.Rows<DRPlayer>().GetValueOrDefault(row.Lv)?.OpenSystem.Contains(row.Id) != true)
            yield return $"player level {row.Lv} does not open it";
        if (
            row.JumpToSys != 0
            && (row.JumpToSys is < 1 or > (int)SkipType.Edit)
            && (row.JumpToSys is < (int)SkipType.SevenDay or > (int)SkipType.Consume)
        )
            yield return $"JumpToSys {row.JumpToSys} goes nowhere: it is 0, a screen from 1 to 10 or an activity from 100 to 104";
    }
}
