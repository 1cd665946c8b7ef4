/*
 * Looks up a card's TableID in Buff when its type is Buff, and in PassiveSkill for every other
 * type.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.EndlessTower;

namespace Emberband.Workbench;

sealed class PowerCardsPass : RowPass<DREndlessTowerCards>
{
    protected override IEnumerable<string?> Check(DREndlessTowerCards row, Content content) =>
        [content.Follow((PowerType)row.Type == PowerType.Buff ? "Buff" : "PassiveSkill", row.TableID)];
}
