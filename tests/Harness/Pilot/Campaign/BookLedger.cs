using Emberband.Game.Screens.Recruit;

namespace Emberband.Harness;

/// <summary>
/// Counts the experience books that come in, from wherever and however soon they are read: it looks at the shelf
/// often, and every rise in a book's count is a gift.
/// </summary>
public sealed class BookLedger
{
    readonly Dictionary<int, int> shelf = [];

    public int Received { get; private set; }

    /// <summary>What the books received are worth to heroes.</summary>
    public int Experience { get; private set; }

    public void Look()
    {
        foreach (var book in HeroGrowth.Books)
        {
            var count = ClientEntry.Global.GetItemCount(book.Id);
            var gain = count - shelf.GetValueOrDefault(book.Id);
            if (gain > 0)
            {
                Received += gain;
                Experience += gain * book.Value;
            }
            shelf[book.Id] = count;
        }
    }
}
