/*
 * Fills one card view from a PowerCardModel: picture, texts, a frame by quality and an emblem by
 * target. The view serves the shop, where a click hands the card to the model's action, and the
 * list of held cards, where the action is null and the count is shown.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class PowerCardModel(DREndlessTowerCards card, Action<DREndlessTowerCards>? action, int count)
    : ListItemModel
{
    public DREndlessTowerCards Data => card;
    public Action<DREndlessTowerCards>? ClickAction => action;

    /// <summary>How often the card was bought.</summary>
    public int Count => count;
}

/// <summary>A power card, for sale or in hand.</summary>
public sealed class PowerCardPrefab : ListItemView<PowerCardModel>
{
    [Bound]
    public required Image frameImg,
        IconImg,
        CardTargetIcon;

    [Bound]
    public required Text CardNameLabel,
        CardDescLabel;

    /// <summary>
    /// A layout may lack either label; Show then skips it.
    /// </summary>
    [Bound]
    public Text? TokenLabel,
        CountLabel;

    /// <summary>By quality.</summary>
    [Bound]
    public required Sprite[] FrameList;

    /// <summary>The emblem of every hero, then one for each profession.</summary>
    [Bound]
    public required Sprite[] ProfList;

    public void OnClickBtn() => data?.ClickAction?.Invoke(data.Data);

    protected override void Show(PowerCardModel model)
    {
        var card = model.Data;
        IconImg.Sprite = IconOf(card);
        CardNameLabel.SetText(card.Name);
        CardDescLabel.Value = $"<color=#a08973>{Utils.Text.GetLanguageText(card.Desc)}</color>";
        // Qualities count from one: 3 takes index 2, and values outside the range take the nearest
        // frame.
        frameImg.Sprite = FrameList[Math.Clamp(card.Quality, 1, FrameList.Length) - 1];
        TokenLabel?.Value = $"-{card.Token}";
        CountLabel?.Value = model.Count > 0 ? $"{model.Count}" : "";

        var target = (Const.TableDefine.EndlessTower.EffectiveTarget)card.Target;
        CardTargetIcon.Object.Active = target != Const.TableDefine.EndlessTower.EffectiveTarget.Enemy;
        // Only a Prof target uses TargetParam as an index; the other targets take emblem 0. An
        // index outside ProfList yields null, which is logged and leaves the old sprite in place.
        if (
            ProfList.ElementAtOrDefault(
                target == Const.TableDefine.EndlessTower.EffectiveTarget.Prof ? card.TargetParam : 0
            ) is
            { } emblem
        )
            CardTargetIcon.Sprite = emblem;
        else
            Utils.Debugger.LogError($"TargetParam {card.TargetParam} 越界");
    }
}
