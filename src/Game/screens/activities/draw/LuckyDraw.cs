using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Activities;

/// <summary>The rules of the lucky draw: twelve draws a cycle from five stages of prizes, none of which is won twice.</summary>
public static class LuckyDraw
{
    public const int DrawsPerCycle = 12;

    static GlobalComponent Player => ClientEntry.Global;
    static SaveLuckyDraw Saved => Player.LuckyData;

    /// <summary>The prizes of each stage, as "id,count". The last stage holds the big ones.</summary>
    public static List<string>[] Stages(this DRLuckyDraw board) =>
        [board.Reward1st, board.Reward2nd, board.Reward3rd, board.Reward4th, board.Reward5th];

    public static long SecondsLeft(this DRLuckyDraw board) =>
        Saved.OpenTime + board.OpenTime * TimeSpan.SecondsPerHour - Utils.TimeHelp.GetTimeStamp();

    /// <summary>The board of the running cycle, which is chosen when it is first asked for.</summary>
    public static DRLuckyDraw CurrentBoard()
    {
        if (Utils.Table.Load<DRLuckyDraw>(Saved.CurLuckTableId) is { } running)
            return running;

        var board =
            Utils.RandomList(Utils.Table.LoadAll<DRLuckyDraw>().ToList())
            ?? throw new InvalidOperationException("The lucky draw has no board.");
        Saved.CurLuckTableId = board.Id;

        // A cycle that nobody has looked at must not be over at first sight.
        if (board.SecondsLeft() <= 0)
            Saved.OpenTime = Utils.TimeHelp.GetTimeStamp();
        Player.Save();
        return board;
    }

    /// <summary>Draws a prize and saves it as owed, for <see cref="PayPendingWin"/> to grant.</summary>
    /// <returns>The stage, and the prize's place in it; null when nothing is left to win.</returns>
    public static SaveCommonPair? Draw(DRLuckyDraw board, bool log = false)
    {
        PayPendingWin();
        var stages = board.Stages();
        var left = UnwonByStage(board);
        var won = Weights.Draw(StageWeights(board, left));
        if (won == Weights.None)
        {
            LogNoPrize(board);
            return null;
        }

        var win = new SaveCommonPair(won, left[won][Chance.Range(0, left[won].Count)]);
        if (log)
            Log.Info(
                $"当前奖池{board.Id}下的第{Saved.LuckCount}次幸运抽奖,当前中奖为{won + 1}阶段的第{win.value}个奖励"
            );
        Saved.DrawAward = stages[won][win.value];
        Saved.GetData.Add(win);
        Saved.LuckCount++;
        Player.Save();
        return win;
    }

    /// <summary>
    /// Whether the next draw can win anything, which is asked before a draw is paid for, so that a board without a
    /// weight for it takes neither the free draw, a video nor money.
    /// </summary>
    public static bool HasPrizeForNextDraw(DRLuckyDraw board)
    {
        if (StageWeights(board, UnwonByStage(board)).Any(weight => weight > 0))
            return true;

        LogNoPrize(board);
        return false;
    }

    static void LogNoPrize(DRLuckyDraw board) =>
        Log.Error($"Lucky draw {board.Id} has no prize for draw {Saved.LuckCount}.");

    static List<List<int>> UnwonByStage(DRLuckyDraw board) =>
        [.. board.Stages().Select((prizes, stage) => Unwon(stage, prizes.Count))];

    /// <summary>The weight of each stage for the next draw; a stage with nothing left to win weighs nothing.</summary>
    static int[] StageWeights(DRLuckyDraw board, List<List<int>> left)
    {
        var weights =
            board.Weight.Select(Weights.Numbers).FirstOrDefault(entry => entry[0] == Saved.LuckCount)?[1..] ?? [];
        return [.. weights.Select((weight, stage) => stage < left.Count && left[stage].Count > 0 ? weight : 0)];
    }

    /// <summary>Grants the prize that is owed, if there is one: at the end of a spin, or after one that was cut short.</summary>
    public static void PayPendingWin()
    {
        if (Saved.DrawAward is not { Length: > 0 } prize)
            return;

        Saved.DrawAward = "";
        Player.GiveRewards([TableRows.ParseReward(prize)]);
    }

    static List<int> Unwon(int stage, int prizes) =>
        [.. Enumerable.Range(0, prizes).Except(Saved.GetData.Where(win => win.id == stage).Select(win => win.value))];
}
