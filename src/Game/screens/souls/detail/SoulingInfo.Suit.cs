/*
 * Fills the suit section of the panel, either plain or coloured by the pieces worn. ShowPlainSuit
 * and ShowWornSuit both go through ShowStages, which sets the suit's name, the visibility and the
 * separate lines, and returns the same lines for the summary text. Three stages are spread over
 * four lines, so a line index is not a stage number, and StageOfLine converts it.
 */
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed partial class SoulingInfo
{
    const string Reached = "#00ff18";
    const string Missed = "#6A6A6A";
    const int LastStage = 3;

    [Bound]
    public required Text equipsuitName;

    /// <summary>The names of the parts.</summary>
    [Bound]
    public required Text equipsuit;

    /// <summary>All stages in one text.</summary>
    [Bound]
    public required Text suitlabel;

    /// <summary>The pieces that each stage needs.</summary>
    [Bound]
    public List<Text> equipsuitNum = [];

    /// <summary>A line for each stage's effect, and a fourth for the last stage's second one.</summary>
    [Bound]
    public List<Text> equipsuitAttr = [];

    /// <summary>Turns one line green, or with a negative index all of them grey.</summary>
    public void ChangedEquipSuitColor(int i)
    {
        foreach (var (line, label) in equipsuitAttr.Index().Concat(equipsuitNum.Index()))
            if (i < 0 || line == i)
                label.Color = Color.Parse(i < 0 ? Missed : Reached);
    }

    static string Coloured(string? words, bool reached) => $"<color={(reached ? Reached : Missed)}>{words}</color>";

    static int StageOfLine(int line) => Math.Min(line + 1, LastStage);

    void ShowPlainSuit(DRSouling row)
    {
        suitlabel.Value = string.Join('\n', ShowStages(SoulTexts.SuitOf(row)).Select(line => line.Words));
        equipsuit.Value = string.Join(' ', SoulTexts.PartNames());
    }

    void ShowWornSuit(DRSouling row)
    {
        var suit = SoulTexts.SuitOf(row);
        // A null suit matches nothing, so no piece counts and the stage reached is 0.
        var pieces = Player.WornBy(row.Type).Where(soul => suit?.SoulingID.Contains(soul.Table.Id) == true).ToList();
        // Needs of 2, 4 and 6 with 5 matching pieces worn give stage 2.
        var reached = suit?.SuitNum.Count(needed => needed <= pieces.Count) ?? 0;

        ChangedEquipSuitColor(-1);
        for (var line = 0; line < equipsuitAttr.Count; line++)
            if (StageOfLine(line) == reached)
                ChangedEquipSuitColor(line);

        suitlabel.Value = string.Join(
            '\n',
            ShowStages(suit).Select(line => Coloured(line.Words, line.Stage <= reached))
        );
        // PartType counts from 1, the list of names from 0.
        equipsuit.Value = string.Join(
            ' ',
            SoulTexts
                .PartNames()
                .Select((part, slot) => Coloured(part, pieces.Exists(soul => soul.Table.PartType == slot + 1)))
        );
    }

    /// <returns>The lines of the summary.</returns>
    List<(int Stage, string Words)> ShowStages(DRSuit? suit)
    {
        equipsuitName.SetText(suit?.Name ?? "Souling_NoSuit");
        suitlabel.Object.Active = equipsuit.Object.Active = suit is not null;
        List<(int, string)> summary = [];
        if (suit is null)
            return summary;

        // The first two stages show just their last effect, the third up to two. Effects without a
        // line of text are dropped beforehand.
        string?[] effects =
        [
            Effects(suit.FriEft).LastOrDefault(),
            Effects(suit.SecEft).LastOrDefault(),
            Effects(suit.ThrEft).ElementAtOrDefault(0),
            Effects(suit.ThrEft).ElementAtOrDefault(1),
        ];
        foreach (var (line, effect) in effects.Index())
        {
            var pieces = equipsuitNum.ElementAtOrDefault(line);
            equipsuitAttr[line].Object.Active = effect is not null;
            pieces?.Object.Active = effect is not null;
            if (effect is null)
                continue;

            equipsuitAttr[line].Value = effect;
            // The right side is not evaluated when the line has no count label, so SuitNum needs
            // no entry for such a line; five spaces take the count's place in the summary.
            pieces?.Value = $"({suit.SuitNum[line]})";
            summary.Add((StageOfLine(line), $"{pieces?.Value ?? "     "}  {effect}"));
        }

        return summary;

        static IEnumerable<string> Effects(Dictionary<int, string> stage) =>
            stage.Select(SoulTexts.SuitBonusLine).OfType<string>();
    }
}
