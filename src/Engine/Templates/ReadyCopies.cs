using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>
/// Copies of templates made ahead of need, so that an instance at a busy moment costs only its waking. A copy made
/// ahead is the one that <see cref="Template.Instantiate"/> would make later: the cloner reads nothing but the
/// prototype, which never changes, and the copy's renderers take their places in the drawing order as it enters.
/// </summary>
public static class ReadyCopies
{
    static readonly Dictionary<Template, Stock> stocks = [];

    /// <summary>The stocks below their count, in the order that they fell short.</summary>
    static readonly Queue<Stock> wanting = [];

    static int lastFrameTaken = -1;

    /// <summary>The copies made ahead and not yet taken, of every template.</summary>
    internal static int Count => stocks.Values.Sum(stock => stock.Copies.Count);

    /// <summary>
    /// Keeps at least this many copies of the template ready: those missing are made at once, so call it while
    /// loading, and <see cref="MakeOne"/> makes up for those taken.
    /// </summary>
    public static void Keep(Template template, int count)
    {
        if (!stocks.TryGetValue(template, out var stock))
        {
            stocks[template] = stock = new Stock(template);
            PrepareQuickCopies(template.Prototype);
        }

        stock.Wanted = Math.Max(stock.Wanted, count);
        while (stock.Copies.Count < stock.Wanted)
            stock.Copies.Enqueue(template.Prototype.CopyDormant());
    }

    /// <summary>
    /// Makes one copy for the stock that has waited longest. Call it once a frame: it makes none in a frame that has
    /// taken a copy, so that a busy frame is not made busier.
    /// </summary>
    /// <returns>Whether it made one.</returns>
    public static bool MakeOne()
    {
        if (lastFrameTaken == Time.Frame)
            return false;

        while (wanting.TryPeek(out var stock))
        {
            var made = stock.Copies.Count < stock.Wanted;
            if (made)
                stock.Copies.Enqueue(stock.Template.Prototype.CopyDormant());
            if (stock.Copies.Count >= stock.Wanted)
            {
                wanting.Dequeue();
                stock.IsWanting = false;
            }

            if (made)
                return true;
        }

        return false;
    }

    /// <summary>Lets every copy go, and keeps none from now on.</summary>
    public static void Clear()
    {
        stocks.Clear();
        wanting.Clear();
    }

    /// <summary>A copy made ahead, brought into the world under the parent; null when there is none ready.</summary>
    internal static SceneObject? Take(Template template, SceneObject? parent)
    {
        if (!stocks.TryGetValue(template, out var stock) || !stock.Copies.TryDequeue(out var copy))
            return null;

        lastFrameTaken = Time.Frame;
        Want(stock);
        copy.EnterMadeAhead(parent);
        return copy;
    }

    /// <summary>What is kept ready is copied again and again in a battle, so its members are copied without boxing.</summary>
    static void PrepareQuickCopies(SceneObject prototype)
    {
        TypePlan.For(prototype.GetType()).PrepareQuickCopies();
        foreach (var behaviour in prototype.Behaviours)
            TypePlan.For(behaviour.GetType()).PrepareQuickCopies();
        foreach (var child in prototype.Children)
            PrepareQuickCopies(child);
    }

    static void Want(Stock stock)
    {
        if (stock.IsWanting || stock.Copies.Count >= stock.Wanted)
            return;

        stock.IsWanting = true;
        wanting.Enqueue(stock);
    }

    sealed class Stock(Template template)
    {
        public Template Template { get; } = template;
        public Queue<SceneObject> Copies { get; } = [];
        public int Wanted { get; set; }
        public bool IsWanting { get; set; }
    }
}
