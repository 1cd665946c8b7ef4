using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>Every row of the Audio table has its sound, and every sound that code plays by number has its row.</summary>
sealed class SoundsPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        var table = content.Table(typeof(DRAudio));
        foreach (
            var cell in table.Cells(nameof(DRAudio.AudioRes)).Where(cell => !AudioClip.Exists($"Sound/{cell.Text}"))
        )
            yield return $"{cell}: there is no sound '{cell.Text}'";
        foreach (
            var sound in Enum.GetValues<Const.TableDefine.Audio.AudioIDType>().Where(id => !table.Ids.Contains((int)id))
        )
            yield return $"{table}: code plays row {(int)sound} ({sound}), which is missing";
    }
}
