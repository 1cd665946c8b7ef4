using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>A floor of the endless tower, and what is carried from it to the next.</summary>
public sealed partial class Battle
{
    /// <summary>Leaves for the next floor, through the empty scene. Floors above the last row repeat it.</summary>
    public void NextEndlessTower()
    {
        var floor = Math.Min(Const.GetTableConst(ConstType.MaxEndlessTowerLevel), Global.EndlessTower.CurLevel);
        Record.EndlessCacheItems.AddRange(items);
        Record.EndlessCacheEquip.AddRange(equips);
        Record.openViewAction = AutoOpenViewAction.EndlessTowerPass;
        Record.CurEndLessTower = Utils.Table.Load<DREndlessTower>(floor);
        Record.SetEndlessHeroCacheInfo();
        ChangeNullScene();
    }

    /// <summary>Ends the run and goes home.</summary>
    public void EndLessTowerGiveup()
    {
        Global.ClearEndlessData();
        Record.ClearEndlessCacheItems();
        Record.ClearEndlessCacheEquip();
        Record.EndlessCacheBlueprint.Clear();
        Record.BloodStone = 0;
        ReturnMainScene();
    }

    /// <summary>Goes home and keeps the run.</summary>
    public void EndLessTowerLeave() => ReturnMainScene();

    void InitEndLessTowerInfo(DREndlessTower floor)
    {
        PassType = PassType.EndlessTower;
        PlayBgm(floor.BgmID);
        InitShowData();
    }

    void InitShowData()
    {
        items.AddRange(Record.EndlessCacheItems);
        equips.AddRange(Record.EndlessCacheEquip);
        Record.ClearEndlessCacheItems();
        Record.ClearEndlessCacheEquip();
    }

    void EndLessTowerPass(DREndlessTower floor, float waitTime)
    {
        Global.PassEndLessTower(floor.BloodStone);
        var reward = new Utils.UIParameter.UIPowerCardSelect { pass = true };
        After(waitTime, () => ShowResult(Const.Path.PrefabUI.UIPowerCardSelect, reward));
        Global.CheckHighLigh(HighLight.FirstPassEndlessLevel, Global.EndlessTower.MaxLevel);
    }

    void EndLessTowerFail(float waitTime)
    {
        var summary = new Utils.UIParameter.UIBattleVictory { IsEndless = true };
        After(waitTime, () => ShowResult(Const.Path.PrefabUI.UIBattleVictory, summary));
    }

    /// <summary>The cards bought in this run that act on the monsters, or else those that act on the heroes.</summary>
    public static IEnumerable<DREndlessTowerCards> BoughtCards(bool againstEnemies) =>
        Cards(InTower ? Global.EndlessTower.PowerCards : [])
            .Where(card => (card.Target == (int)EndlessTower.EffectiveTarget.Enemy) == againstEnemies);

    public static IEnumerable<DREndlessTowerCards> Cards(IEnumerable<int> ids) =>
        ids.Select(id => Utils.Table.Load<DREndlessTowerCards>(id)).OfType<DREndlessTowerCards>();
}
