using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Combat.Scene;

/// <summary>Gold, diamonds, experience and stars. Each is the player's at once; what flies to the screen is only show.</summary>
public sealed partial class Battle
{
    /// <summary>How far above its source a coin or a star appears.</summary>
    static readonly Vector3 DropLift = new(0, 0.6f, 0);

    /// <summary>The gold or the diamonds have changed.</summary>
    public Action? onGetGoldEvent;

    /// <summary>A star has reached its counter.</summary>
    public Action? onGetStarEvent;

    /// <summary>A line of text about a gain.</summary>
    public Action<string>? OnBattlePopTipsEvent;

    public int Gold { get; private set; }
    public int Diamonds { get; private set; }

    public static string BattleGetGoldTip(int count) => $"{Translate(Words.GetGold)}x{count}";

    public static string BattleGetExpTip(int getExp) => $"{Translate(Words.GetExp)}x{getExp}";

    public static string BattleGetItemTip(DRItems data, int count) => GainTip(data.Name, data.Quality, count);

    public static string BattleGetEquipTip(DRSouling data, int count) => GainTip(data.Name, data.Quality, count);

    public static string BattleGetHeroTip(DRRole data) => GainTip(data.Name, data.Rarity, 1);

    public static string BattleGetLevUpTip(string name, DRRole data, int toLevel) =>
        $"{InQualityColor(name, data.Rarity)} {Utils.Text.GetLanguageText(Words.UptoLevel, toLevel)}";

    public void PopBattleTips(string? tips)
    {
        if (!string.IsNullOrEmpty(tips))
            OnBattlePopTipsEvent?.Invoke(tips);
    }

    public void PopBattleDropTips(int typeId, int count) =>
        PopBattleTips(
            (TableType)Utils.GetItemType(typeId) switch
            {
                TableType.Equip => BattleGetEquipTip(TableRows.Expect<DRSouling>(typeId), count),
                TableType.Hero => BattleGetHeroTip(TableRows.Expect<DRRole>(typeId)),
                TableType.Item => BattleGetItemTip(TableRows.Expect<DRItems>(typeId), count),
                _ => null,
            }
        );

    public void AddGoldValue(int getGold)
    {
        Global.AddGold(getGold, "战斗中获取");
        Gold += getGold;
    }

    public void AddGoldCoin(int getGold)
    {
        AddGoldValue(getGold);
        onGetGoldEvent?.Invoke();
    }

    /// <summary>Pays gold, and tells the screen when a coin has flown from <paramref name="pos"/> to its counter.</summary>
    public void AddAnimGold(int getGold, Vector3 pos)
    {
        AddGoldValue(getGold);
        BattleEntityPool.Get<DropGold>(nameof(DropGold), Toss, type: BattleEntityPool.EntityType.DropItem);

        void Toss(DropGold coin)
        {
            coin.Position = pos + DropLift;
            coin.SetVisible(true);
            coin.StarAnim(pos, () => onGetGoldEvent?.Invoke());
        }
    }

    /// <param name="place">Where they came from, for the analytics.</param>
    public void AddDiamonds(int get, string place)
    {
        Global.AddDiamond(get, place);
        Diamonds += get;
        onGetGoldEvent?.Invoke();
    }

    public void AddStar(int index, Vector3 pos)
    {
        Global.AddStar(index);
        Utils.Actor.LoadDropItem(nameof(DropStar), Arrival.Of<DropStar>(nameof(DropStar), Toss));

        void Toss(DropStar star)
        {
            star.Position = pos + DropLift;
            star.SetVisible(true);
            star.StarAnim(() => onGetStarEvent?.Invoke());
        }
    }

    static string Translate(string key) => Utils.Text.GetLanguageText(key);

    static string InQualityColor(string text, int quality) =>
        $"<color={Utils.GetQualityHexColor(quality)}>{text}</color>";

    static string GainTip(string nameKey, int quality, int count) =>
        $"{Translate(Words.Get)} {InQualityColor(Translate(nameKey), quality)}x{count}";

    /// <summary>Rolls a column of lowest and highest, the highest excluded. A single number is itself, and none is 0.</summary>
    static int RollAmount(List<int> range) =>
        range switch
        {
            [var min, var max, ..] => Utils.RandomInt(min, max),
            [var single] => single,
            _ => 0,
        };

    void ShowMonsterExp(Monster monster)
    {
        if (!monster.NoExp && LevelRow is { } level)
            ProcessExp(monster.monsterType == MonsterType.Normal ? level.Exp : level.BossExp);
    }

    /// <summary>Shares experience, rounded up, among the player's own heroes who can still grow.</summary>
    void ProcessExp(List<int> explist)
    {
        var amount = RollAmount(explist);
        if (amount < 1)
            return;

        PopBattleTips(BattleGetExpTip(amount));
        var learners = RoleList.FindAll(hero =>
            hero is { heroType: Role.HeroType.Normal, data.dataModel.HeroLevMax: false }
        );
        foreach (var hero in learners)
            hero.AddExp((amount + learners.Count - 1) / learners.Count);
    }

    void AddGold(MonsterType type, Vector3 pos)
    {
        if (LevelRow is { } level)
            ProcessGold(type == MonsterType.Normal ? level.Gold : level.BossGold, pos);
    }

    void ProcessGold(List<int> goldlist, Vector3 pos)
    {
        var amount = RollAmount(goldlist);
        if (amount < 1)
            return;

        PopBattleTips(BattleGetGoldTip(amount));
        AddAnimGold(amount, pos);
    }
}
