using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// Something on the field that the player comes for or must read: the exit, a pick-up, a tree to fell, someone to
/// speak to, a sign. The battle camera keeps what shows of it, and its prompt, clear of the controls, where that costs
/// the band's fight nothing. It is sought while its object is active: put it on the part that goes once it is used,
/// such as a tree's crown that leaves a stump.
/// </summary>
public sealed class Sought : Behaviour
{
    static readonly List<Sought> shown = [];

    /// <summary>
    /// A fixture that the band walks by, such as a sign or a shrine: the camera keeps it clear where it can, but the
    /// controls do not fade for it, since it matters once the band goes to it, and then it speaks or offers itself by
    /// the band.
    /// </summary>
    [Bound]
    public bool landmark;

    /// <summary>
    /// What a level is played for, a cage, a chest or the exit: the camera leans to show it whole even while only a
    /// little of it peeks in at the edge, where that keeps the band's fight in view.
    /// </summary>
    [Bound]
    public bool goal;

    /// <summary>
    /// The way on, the exit: while it shows and no fight is on, the camera frames it with the band in the clear part
    /// of the view, before anything else but the band, so that the band walks up to it in the open.
    /// </summary>
    [Bound]
    public bool framed;

    Renderer[] renderers = [];
    InteractiveInterface[] uses = [];
    SceneItemHead[] labels = [];

    /// <summary>
    /// Someone to speak to or a thing to use, come for or read: it offers itself to the use button, it is a figure, as
    /// one who stands by to speak is, a goal such as a chest or a cage, or a fixture such as a sign. Not a pick-up, a
    /// tree or the exit.
    /// </summary>
    public bool IsMet =>
        !framed
        && (goal || landmark || uses.Length > 0 || Array.Exists(renderers, static renderer => renderer is Skeleton));

    /// <summary>Those on the field now, as a list, so that the camera walks them in every frame without an enumerator.</summary>
    public static List<Sought> Shown => shown;

    /// <summary>
    /// What of it is drawn, with the prompt of what it offers while that shows and the name over a pick-up, in the world;
    /// null while nothing shows.
    /// </summary>
    public Rect? SeenRect => Seen(withWordsGivenWay: true);

    /// <summary>
    /// What of it the eye meets, in the world: <see cref="SeenRect"/> less the name over a pick-up while it has given
    /// way to a control, since a control that faded for it would fade over nothing; null while nothing shows.
    /// </summary>
    public Rect? ShownRect => Seen(withWordsGivenWay: false);

    Rect? Seen(bool withWordsGivenWay)
    {
        Rect? seen = null;
        foreach (var renderer in renderers)
        {
            // A skeleton's own bounds leave room for the reach of its clips, several times the figure.
            var shows = renderer is Skeleton skeleton ? skeleton.FigureBounds : renderer.LocalBounds;
            if (!renderer.IsRunning || shows is not { IsEmpty: false } bounds)
                continue;
            var drawn = bounds.Transformed(renderer.Object.LocalToWorld);
            seen = seen?.Union(drawn) ?? drawn;
        }
        foreach (var offered in uses)
        {
            if (offered.GetTipsObject() is { ActiveInHierarchy: true } prompt)
                seen = seen?.Union(prompt.PromptRect()) ?? prompt.PromptRect();
        }
        foreach (var label in labels)
        {
            if (
                label.Object.ActiveInHierarchy
                && (withWordsGivenWay || !label.GivenWay)
                && label.WordsRect is { } words
            )
                seen = seen?.Union(words) ?? words;
        }
        return seen;
    }

    protected override void OnWake()
    {
        renderers = [.. Object.GetAllInChildren<Renderer>(includeInactive: true)];
        uses = [.. Object.GetAllInChildren<InteractiveInterface>(includeInactive: true)];
        labels = [.. Object.GetAllInChildren<SceneItemHead>(includeInactive: true)];
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
