using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Store;

/// <summary>A price with the mark of its currency.</summary>
public sealed class StorePriceLabel : Behaviour
{
    [Bound]
    public required Image Mark;

    [Bound]
    public required Text Figure;

    /// <summary>Gold, diamonds, video.</summary>
    [Bound]
    public Sprite[] Marks = [];

    /// <param name="words">In place of the price's own.</param>
    public void Show(StorePrice price, string? words = null)
    {
        Figure.Value = words ?? price.Words;
        Mark.Sprite = price.Currency switch
        {
            CurrencyType.Gold => Marks[0],
            CurrencyType.Diamond => Marks[1],
            CurrencyType.Video => Marks[2],
            _ => null,
        };
        Mark.Object.Active = Mark.Sprite is not null;
    }
}
