using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// The numbers in the air over a battle, kept few and apart so that each can be read. Hits of one kind on a unit add
/// up in the number already over it. A number starts in a lane of its own (<see cref="NumberLanes"/>); where it finds
/// none, or a handful are in the air already, it shows only in place of lesser ones, such as the ticks of a burn.
/// Each stays on the screen and off the battle's controls all its way, however the camera moves.
/// </summary>
static class FloatingNumbers
{
    /// <summary>More than this over a melee would fill the field.</summary>
    public const int MostShown = 10;

    /// <summary>Over one unit: a unit hit in many ways at once shows the ones that matter.</summary>
    const int MostOverAUnit = 3;

    /// <summary>A number older than this takes no more hits, so that a long fight does not hold one number up.</summary>
    const float AddsFor = 1.5f;

    /// <summary>Words, as a skill's name or the gain of a shield, weigh as much as a heal.</summary>
    public const int WordsWeight = 2;

    // Not read-only, so that a new game begins with none.
    static NumberFlight[] flights = new NumberFlight[MostShown];

    /// <summary>Where each number in the air shows, by its place, in UI points, as of the last move.</summary>
    static readonly Rect[] seen = new Rect[MostShown];
    static int count;
    static int advancedIn = -1;

    /// <summary>What the numbers keep off, in UI points, as of the last move.</summary>
    static readonly List<Rect> keptOff = [];

    /// <summary>The numbers in the air.</summary>
    public static ReadOnlySpan<NumberFlight> Flying => flights.AsSpan(0, count);

    /// <summary>
    /// Adds a hit to the number of its kind over its unit, if one is in the air and young enough to take it.
    /// </summary>
    /// <returns>Whether it was added.</returns>
    public static bool TryAdd(HeadPart owner, DmgType type, int amount)
    {
        if (type == DmgType.Dodge)
            return false;

        var now = Time.Now;
        foreach (ref var flight in flights.AsSpan(0, count))
        {
            if (
                flight.Owner != owner
                || flight.Number is not { } number
                || flight.Type != type
                || now - flight.Born >= AddsFor
                || now >= flight.Ends
                || !number.IsAlive()
            )
                continue;

            flight.Add(amount, now);
            number.SetData(type, NumberTexts.Of(flight.Amount));
            flight.Measured = Measure(flight.Item);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a number of a weight over a part could show beside those in the air, as far as their count goes: asked
    /// before a number is taken, so that one that could not show is not made ready.
    /// </summary>
    public static bool HasRoom(HeadPart owner, int weight)
    {
        Sweep(Time.Now);
        var going = 0UL;
        return MakeRoom(ref going, owner, MostOverAUnit, weight) && MakeRoom(ref going, null, MostShown, weight);
    }

    /// <summary>A number of a kind, filled, at its own place in its layer, sent up if it finds room.</summary>
    /// <param name="rise">How far it rises, in the units of its layer.</param>
    /// <returns>False where it is not shown, for its owner to put it back.</returns>
    public static bool Launch(
        HeadPart owner,
        object template,
        HeadDmgItem number,
        DmgType type,
        int amount,
        Vector2 rise
    )
    {
        var flight = new NumberFlight(owner, template, number.Object, NumberMotion.Number, rise, Time.Now)
        {
            Number = number,
            Type = type,
            Amount = amount,
        };
        return Launch(flight, WeightOf(type));
    }

    /// <summary>Words, filled, at their own place in their layer, sent up if they find room.</summary>
    /// <inheritdoc cref="Launch(HeadPart, object, HeadDmgItem, DmgType, int, Vector2)"/>
    public static bool Launch(HeadPart owner, object template, SceneObject words, Vector2 rise) =>
        Launch(new NumberFlight(owner, template, words, NumberMotion.Words, rise, Time.Now), WordsWeight);

    static bool Launch(NumberFlight flight, int weight)
    {
        if (flight.Layer is not { } layer)
            return false;

        var now = flight.Born;
        Sweep(now);
        var view = NumberView.Now;
        (flight.Weight, flight.Measured, flight.Magnifier) = (weight, Measure(flight.Item), view.Magnifier(layer));
        var lane = NumberLanes.Choose(view, layer, Rect.Around(flight.From, flight.Size), flight.Rise, Flying, now);
        if (lane.Blocked || GivesWay(lane.Crossed, weight))
            return false;

        // The numbers that it would cross go, and then as many lesser ones as it needs room.
        var going = lane.Crossed;
        if (!MakeRoom(ref going, flight.Owner, MostOverAUnit, weight) || !MakeRoom(ref going, null, MostShown, weight))
            return false;
        End(going);

        flight.From += lane.Shift;
        flights[count] = flight;
        seen[count] = Place(ref flights[count], view, now);
        count++;
        return true;
    }

    /// <summary>
    /// Moves every number on, once a frame, and puts back those that are done. Their units move under them, so a
    /// number that has come onto a greater one, or onto what numbers keep off, goes at once.
    /// </summary>
    public static void Advance()
    {
        if (advancedIn == Time.Frame)
            return;
        advancedIn = Time.Frame;

        var now = Time.Now;
        Sweep(now);
        var view = NumberView.Now;
        for (var i = 0; i < count; i++)
            seen[i] = Place(ref flights[i], view, now);
        End(Crowded(view));
    }

    /// <summary>
    /// The numbers that lie on what they keep off (<see cref="NumberLanes.AddKeptOff"/>), and the lesser, or the later,
    /// of any two that overlap.
    /// </summary>
    static ulong Crowded(in NumberView view)
    {
        var crowded = 0UL;
        keptOff.Clear();
        NumberLanes.AddKeptOff(view, keptOff);
        for (var i = 0; i < count; i++)
        {
            foreach (var rect in keptOff)
            {
                if (rect.Overlaps(seen[i]))
                    crowded |= 1UL << i;
            }
        }
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count && (crowded & 1UL << i) == 0; j++)
            {
                if ((crowded & 1UL << j) == 0 && seen[i].Overlaps(seen[j]))
                    crowded |= 1UL << (flights[j].Weight > flights[i].Weight ? i : j);
            }
        }
        return crowded;
    }

    /// <returns>Where it shows, in UI points.</returns>
    static Rect Place(ref NumberFlight flight, in NumberView view, float now)
    {
        if (flight.Layer is not { } layer)
            return default;

        flight.Magnifier = view.Magnifier(layer);
        var (place, scale) = (flight.PlaceAt(now), flight.ScaleAt(now));
        var seen = view.ToUI(layer, Rect.Around(place, flight.Measured * scale));
        flight.Clearance = Clearing.Move([seen], view.Controls, view.Room, flight.Clearance);
        if (flight.Clearance != Vector2.Zero)
            place += view.ToLocal(layer, place, flight.Clearance);

        flight.Item.LocalPosition = place.XYZ;
        flight.Item.LocalScale = new Vector3(scale);
        return seen with { X = seen.X + flight.Clearance.X, Y = seen.Y + flight.Clearance.Y };
    }

    /// <summary>Whether a number must give way to one that it crosses.</summary>
    static bool GivesWay(ulong crossed, int weight)
    {
        for (var i = 0; i < count; i++)
        {
            if ((crossed & 1UL << i) != 0 && flights[i].Weight >= weight)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Adds to those going the least, oldest first, of the numbers over an owner (or over all, for null) until fewer
    /// than the most are left.
    /// </summary>
    /// <returns>False where only numbers that weigh as much or more are left to go.</returns>
    static bool MakeRoom(ref ulong going, HeadPart? owner, int most, int weight)
    {
        while (true)
        {
            var (staying, least) = (0, -1);
            for (var i = 0; i < count; i++)
            {
                if ((going & 1UL << i) != 0 || (owner is not null && flights[i].Owner != owner))
                    continue;
                staying++;
                if (least < 0 || flights[i].Weight < flights[least].Weight)
                    least = i;
            }
            if (staying < most)
                return true;
            if (flights[least].Weight >= weight)
                return false;
            going |= 1UL << least;
        }
    }

    /// <summary>Puts back the numbers that are done, or whose head has gone.</summary>
    static void Sweep(float now)
    {
        var done = 0UL;
        for (var i = 0; i < count; i++)
        {
            if (now >= flights[i].Ends || !flights[i].Item.IsAlive())
                done |= 1UL << i;
        }
        End(done);
    }

    /// <summary>Puts back the numbers by their places, keeping the others in the order in which they came.</summary>
    static void End(ulong which)
    {
        if (which == 0)
            return;

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if ((which & 1UL << i) == 0)
            {
                (flights[kept], seen[kept]) = (flights[i], seen[i]);
                kept++;
                continue;
            }
            if (flights[i].Item.IsAlive())
                flights[i].Owner.PutBack(flights[i].Template, flights[i].Item);
        }
        flights.AsSpan(kept, count - kept).Clear();
        count = kept;
    }

    /// <summary>A big blow, or a heal, is worth seeing over an ordinary hit; the ticks of a burn and the like are worth least.</summary>
    public static int WeightOf(DmgType type) =>
        type switch
        {
            DmgType.Crit or DmgType.LeaderSkill or DmgType.HpPercentage or DmgType.DetonateBuff => 3,
            DmgType.Treatment => 2,
            DmgType.Bleeding
            or DmgType.Burning
            or DmgType.Poisoning
            or DmgType.Dodge
            or DmgType.Energy
            or DmgType.Durable => 0,
            _ => 1,
        };

    /// <summary>Its size at full scale, in the units of its layer.</summary>
    static Vector2 Measure(SceneObject item) =>
        item.Get<IMeasured>() is { } measured
            ? new Vector2(measured.PreferredWidth, measured.PreferredHeight)
            : (item as Widget)?.Rect.Size ?? Vector2.Zero;
}
