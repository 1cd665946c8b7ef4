namespace Emberband.Game.Combat.Units;

/// <summary>The heads put in order from the front of the crowd to its back, frame by frame.</summary>
sealed partial class HeadSpacing
{
    /// <summary>
    /// Reads how far back each head's object stands, once a frame. From one frame to the next few heads change places,
    /// so each is moved back past those now in front of it. Where two stand exactly as far back, their order is the
    /// framework's sort's, from the order of the last frame, as the bars have always been stacked.
    /// </summary>
    void SortFrontFirst()
    {
        for (var i = 0; i < count; i++)
            heads[i].Depth = heads[i].Object.Position.Y;

        Grow(ref unsorted, count);
        Array.Copy(heads, unsorted, count);
        if (!MoveIntoOrder(heads, count))
            SortByFramework();

        // The copy would otherwise hold heads that have left, and their worlds with them.
        Array.Clear(unsorted, 0, count);
    }

    /// <returns>False where two stand as far back or it takes too many moves.</returns>
    static bool MoveIntoOrder(Spaced[] spaced, int count)
    {
        var movesLeft = MovesForEach * count;
        for (var i = 1; i < count; i++)
        {
            var moving = spaced[i];
            var at = i;
            for (; at > 0 && spaced[at - 1].Depth.CompareTo(moving.Depth) > 0; at--)
            {
                if (--movesLeft < 0)
                    return false;
                spaced[at] = spaced[at - 1];
            }
            spaced[at] = moving;
        }

        for (var i = 1; i < count; i++)
        {
            if (spaced[i - 1].Depth.CompareTo(spaced[i].Depth) == 0)
                return false;
        }
        return true;
    }

    /// <summary>Sorts the heads as they were before <see cref="MoveIntoOrder"/>, through a list of classes.</summary>
    [CompiledAhead]
    void SortByFramework()
    {
        var made = rankPool.Length;
        Grow(ref rankPool, count);
        for (var i = made; i < rankPool.Length; i++)
            rankPool[i] = new();

        ranks.Clear();
        for (var i = 0; i < count; i++)
        {
            var rank = rankPool[i];
            (rank.Depth, rank.Index) = (unsorted[i].Depth, i);
            ranks.Add(rank);
        }
        ranks.Sort(frontFirst);
        for (var i = 0; i < count; i++)
            heads[i] = unsorted[ranks[i].Index];
    }
}
