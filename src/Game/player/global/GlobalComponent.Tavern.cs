using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// The tavern screen makes the rules; the hub only keeps its state.
public sealed partial class GlobalComponent
{
    public List<HeroSaveInfo> TavernList => saveData.TavernList;
    public int goldOnClickNum => saveData.goldOnClickNum;
    public int diamondOnClickNum => saveData.diamondOnClickNum;
    public int OrientOnClickNum => saveData.OrientOnClickNum;
    public int ChangeHeroNum => saveData.ChangeHeroNum;
    public bool IsFree => saveData.IsFree;
    public long LastRefreshTime => saveData.LastRefreshTime;
    public int RefreshType => saveData.RefreshType;
    public int Score => saveData.Score;
    public int RandomLottery => saveData.RandomLottery;
    public List<int> RandomValue => saveData.RandomValue;
    public List<int> GetRandomAward => saveData.GetRandomAward;

    public void AddTavernList(HeroSaveInfo hero) => TavernList.Add(hero);

    public void AddgoldOnClickNum() => saveData.goldOnClickNum++;

    public void AdddiamondOnClickNum() => saveData.diamondOnClickNum++;

    public void AddOrientOnClickNum() => saveData.OrientOnClickNum++;

    public void AddChangeHeroNum() => saveData.ChangeHeroNum++;

    public void ChangeIsFree(bool flag) => saveData.IsFree = flag;

    /// <summary>Starts the wait for the next free refresh.</summary>
    public void ChangeTime() => saveData.LastRefreshTime = Now;

    public void ChangeRefreshType(int num) => saveData.RefreshType = num;

    public void AddGoldScore() => saveData.Score += Tuning(ConstType.TavernGoldScore);

    public void AddDiamondScore() => saveData.Score += Tuning(ConstType.TavernDiamondScore);

    public void AddOrientScore() => saveData.Score += Tuning(ConstType.TavernOrientScore);

    /// <summary>Spends the score that a score box costs.</summary>
    public void ClearScore() => saveData.Score -= Tuning(ConstType.TavernMaxScore);

    public void RandomLotteryAdd() => saveData.RandomLottery++;

    public void AddGetRandomData(int num) => GetRandomAward.Add(num);

    /// <summary>Decides, once for a save, the three draws at which the tavern owes a special recruit.</summary>
    public void Randomdata()
    {
        if (RandomValue.Count > 0)
            return;

        RandomValue.Add(Roll(ConstType.RandomMax1, ConstType.RandomMin1));
        RandomValue.Add(Roll(ConstType.RandomMax2, ConstType.RandomMin2));
        RandomValue.Add(Roll(ConstType.RandomMax3, ConstType.RandomMin3));
        RandomValue.Sort();

        // Despite their names, the "Max" constants hold the lower bounds.
        static int Roll(ConstType lowest, ConstType highest) => Utils.RandomInt(Tuning(lowest), Tuning(highest) + 1);
    }
}
