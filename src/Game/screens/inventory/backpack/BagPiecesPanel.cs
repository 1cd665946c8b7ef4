using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Shows what a stack of pieces combines into.</summary>
public sealed class BagPiecesPanel : Behaviour
{
    [Bound]
    public required ItemTile Piece,
        Synthesis;

    [Bound]
    public required Text CurTextNum,
        Des;

    /// <summary>Of several entries, a soul item wins over a hero, a hero over an item, and a later one over its like.</summary>
    public static AwardInforModel? TargetOf(DRItems piece) =>
        AwardInforModel
            .For(piece.Contents())
            .OrderBy(entry => (entry.Reward.Equip is not null, entry.Reward.Role is not null))
            .LastOrDefault();

    public void OpenPieces(DRItems piece, int held)
    {
        Object.Active = true;
        Piece.Show(piece);
        CurTextNum.Value = $"{held}/{piece.Value}";

        var target = TargetOf(piece);
        Synthesis.Object.Active = Des.Object.Active = target is not null;
        if (target is null)
            return;

        var made = target.Reward;
        Synthesis.Show(made);
        Synthesis.ShowCount($"{target.ItemCount}", made.Quality);
        if (made.Role is { } hero)
            Synthesis.Frame.Sprite = ClientEntry.MaterialCache.AwakenIconList.ElementAtOrDefault(hero.Rarity - 1);
        var sets = held / Math.Max(piece.Value, 1);
        Des.SetText("UI_Backpack_PiecesDes", Math.Max(sets, 1), NameOf(made));
    }

    /// <summary>In the colours of heroes, unless it is an item.</summary>
    static string NameOf(RewardRow made) =>
        made.Items is null
            ? Utils.RichTextColor(
                Utils.Text.GetLanguageText(made.Role?.Name ?? made.Equip?.Name ?? ""),
                Utils.GetRoleColor(made.Quality)
            )
            : made.ColouredName;

    public void ClosePieces() => Object.Active = false;
}
