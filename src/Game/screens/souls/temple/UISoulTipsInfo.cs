using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>One tip of <see cref="UISoulTips"/>: it rises, stays a moment and shrinks back into its pool.</summary>
public sealed class UISoulTipsInfo : ComponentBase
{
    const float RiseSeconds = 0.8f;
    const float StaySeconds = 1.5f;
    const float ShrinkSeconds = 0.5f;

    [Bound]
    public required UIScoreInfo Scores;

    [Bound]
    public required Text suitname;

    [Bound]
    public Vector2 StartRoot,
        EndRoot;

    /// <summary>The name and reached tier of the item's suit; empty when it has reached none.</summary>
    public static string GetSuit(SoulingModel equip)
    {
        var suit = Utils.Table.LoadAll<DRSuit>().FirstOrDefault(row => row.SoulingID.Contains(equip.Table.Id));
        return suit is not null && ClientEntry.Global.GetSuitEf(equip.Table.Type).TryGetValue(suit.Id, out var tier)
            ? Utils.Text.GetLanguageText("Souling_SuitTier", Utils.Text.GetLanguageText(suit.Name), tier + 1)
                + $"  {Utils.Text.GetLanguageText("激活")}"
            : "";
    }

    /// <param name="equip">The item put on, if it was one.</param>
    public void Data(SoulingModel? equip, SceneObjectPoolComponent.Pool pool)
    {
        suitname.Value = equip is null ? "" : GetSuit(equip);
        suitname.Object.Active = suitname.Value.Length > 0;

        Object.LocalScale = Vector3.One;
        Object.LocalPosition = StartRoot.XYZ;
        Object.TweenPosition(EndRoot.XYZ, RiseSeconds).InRealTime();
        After(StaySeconds, () => Object.TweenScale(0, ShrinkSeconds).InRealTime().OnComplete(() => pool.Push(Object)));
    }
}
