using System.Runtime.InteropServices;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The labels and the icon over a pick-up. Where two lie side by side, the name further back rises above the other;
/// a name rises clear of the leader's crown and the names of units; and a name by the screen's edge or under a control
/// stands aside so that its words stay on the screen, clear of the controls, and whole inside the view for as long as
/// its pick-up is in sight. It keeps just above its own pick-up all
/// the while: a name that cannot stand clear of a control, or rise clear of the heads about it, within reach of its
/// pick-up fades out until it can, since over a faded control its words would read as the control's, and high over
/// the band as the name of whatever lies under the band.
/// Words that speak to the leader, as a shut box's, keep off his figure, his crown and his bars, as a bubble does, and
/// off the band's bars and the controls, wherever on the screen that takes them: they are what he came to read, so
/// they show at full strength and do not rise with the names about them, which would hold them down under the band's
/// bars and hide them.
/// </summary>
public sealed class SceneItemHead : Behaviour, ISpacedHead
{
    [Bound]
    public required Text NormalText;

    [Bound]
    public required Text NumberText;

    [Bound]
    public Image? image;

    Vector2 home;
    float lift;

    /// <summary>How far the labels stand aside from over the pick-up, in world units, to keep their words on the screen.</summary>
    Vector2 aside;

    /// <summary>
    /// The furthest the labels stand aside across from over their pick-up, as a share of their words' width: the
    /// pick-up still lies under the end of the words.
    /// </summary>
    const float MostAcross = 0.5f;

    /// <summary>
    /// The furthest the labels rise, or stand up or down aside, from over their pick-up, in world units: a little over
    /// the height of a name, so that a name still reads as its own pick-up's.
    /// </summary>
    const float MostRise = 0.45f;

    /// <summary>Words that still run this far under a control once stood aside fade out, in world units.</summary>
    const float UnderAControl = 0.05f;

    /// <summary>Seconds that the words take to fade out under a control, or to come back.</summary>
    const float FadeSeconds = 0.15f;

    /// <summary>Fades the labels while their words lie under a control, made at the first such frame.</summary>
    Opacity? look;

    /// <summary>
    /// Whether the words have given way, under a control or held down under other heads, and fade out or are gone:
    /// no control fades for them, since then nothing would show where it gave way.
    /// </summary>
    public bool GivenWay { get; private set; }

    /// <summary>How far they move off the leader, in world units, while they speak to him.</summary>
    Vector2 dodge;

    /// <summary>Whether the words speak to the leader, who stands at the pick-up to read them, and so keep off him.</summary>
    public bool KeepsOffLeader
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            // They rest where the names do, and move off the band and the controls from there.
            (lift, aside, dodge) = (0, Vector2.Zero, Vector2.Zero);
            Place();
        }
    }

    /// <summary>Where the words of its labels lie in the world, as they are drawn now; null while none shows.</summary>
    public Rect? WordsRect
    {
        get
        {
            Rect? words = null;
            foreach (var label in (ReadOnlySpan<Text>)[NormalText, NumberText])
            {
                if (label.Value.Length == 0 || !label.Object.ActiveInHierarchy)
                    continue;
                var rect = label.WordsRect();
                words = words?.Union(rect) ?? rect;
            }
            return words;
        }
    }

    /// <remarks>The words are raised by no more than <see cref="MostRise"/>, however far they are lifted.</remarks>
    Rect? ISpacedHead.RestingRect =>
        !KeepsOffLeader && WordsRect is { } shown ? shown with { Y = shown.Y - Math.Min(lift, MostRise) } : null;

    float ISpacedHead.Lift
    {
        get => lift;
        set
        {
            lift = value;
            Place();
        }
    }

    /// <param name="content">A text key.</param>
    public void SetNormalText(string content, Color? color = null)
    {
        NormalText.Color = color ?? Color.White;
        NormalText.SetText(content);
    }

    public void SetNumberText(string content, Color? color = null)
    {
        NumberText.Color = color ?? Color.White;
        NumberText.Value = content;
    }

    public void SetNormalOutlineColor(Color color)
    {
        if (NormalText.HasOutline)
            NormalText.Outline = color;
    }

    public void ShowImage(bool show) => image?.Object.Active = show;

    public void Clear()
    {
        NormalText.Value = NumberText.Value = "";
        ShowImage(false);
    }

    protected override void OnWake() => home = Object.LocalPosition.XY;

    protected override void OnEnable() => HeadSpacing.Labels.Add(this);

    protected override void OnDisable()
    {
        HeadSpacing.Labels.Remove(this);
        (lift, aside, dodge) = (0, Vector2.Zero, Vector2.Zero);
        Place();
        look?.Alpha = 1;
        GivenWay = false;
    }

    protected override void OnLateUpdate()
    {
        HeadSpacing.Labels.SpaceOut();
        if (KeepsOffLeader)
            KeepOffLeader();
        else
            KeepOnScreen();
        FadeUnderAControl();
    }

    /// <summary>
    /// Fades the labels out while their words, where they now stand, still lie under a control, or would have to rise
    /// further than <see cref="MostRise"/>.
    /// </summary>
    void FadeUnderAControl()
    {
        var under = lift > MostRise;
        if (!under && Camera.Main is { } camera && WordsRect is { } words)
        {
            var inner = words.Grow(-UnderAControl);
            foreach (var control in OffTheLeader.ControlsInWorld(camera))
                under |= control.Overlaps(inner);
        }
        GivenWay = under;
        if (!under && look is null)
            return;
        look ??= Object.Get<Opacity>() ?? Object.Add<Opacity>();

        // Held down under the heads it would rise past, the words lie on them: they go at once.
        look.Alpha = lift > MostRise ? 0 : Maths.MoveTowards(look.Alpha, under ? 0 : 1, Time.RealDelta / FadeSeconds);
    }

    /// <summary>
    /// Moves the words the least way off the leader, the band's bars and the controls that keeps them on the screen,
    /// while they speak to him.
    /// </summary>
    void KeepOffLeader()
    {
        var wanted =
            WordsRect is { } shown && Camera.Main is { } camera
                ? OffTheLeader.Move(
                    shown with
                    {
                        X = shown.X - dodge.X,
                        Y = shown.Y - dodge.Y,
                    },
                    dodge,
                    OffTheLeader.ControlsInWorld(camera)
                )
                : Vector2.Zero;
        if (wanted == dodge)
            return;
        dodge = wanted;
        Place();
    }

    /// <summary>
    /// Moves the labels the least way that keeps their words whole inside the view and off the controls over it, where
    /// there is room within <see cref="MostAcross"/> and <see cref="MostRise"/> of the pick-up, so that they still stand
    /// over it.
    /// </summary>
    void KeepOnScreen()
    {
        var wanted = Vector2.Zero;
        if (Camera.Main is { } camera && ((ISpacedHead)this).RestingRect is { } words)
        {
            var atHome = words with { X = words.X - aside.X, Y = words.Y - aside.Y };
            var room = OffTheLeader.WorldRoom(camera);
            var across = Math.Max(MostAcross * words.Width, IntoTheView(atHome, room, camera));
            wanted = Clearing.Move(
                [atHome],
                CollectionsMarshal.AsSpan(OffTheLeader.ControlsInWorld(camera)),
                room,
                aside,
                reach: Math.Max(across, MostRise),
                firmParts: 0
            );
            wanted = new(Math.Clamp(wanted.X, -across, across), Math.Clamp(wanted.Y, -MostRise, MostRise));
        }
        if (wanted == aside)
            return;
        aside = wanted;
        Place();
    }

    /// <summary>
    /// How far across words resting over a pick-up in sight must stand aside to lie whole inside the view, in world
    /// units: by the edge that is further than <see cref="MostAcross"/> allows, and a name cut there by the edge reads
    /// as another. One over a pick-up out of sight stays over it.
    /// </summary>
    float IntoTheView(Rect words, Rect room, Camera camera)
    {
        var pickUp = Object.Parent?.Position.X ?? words.Center.X;
        var view = camera.View;
        if (pickUp < view.X || pickUp > view.Max.X)
            return 0;
        return Math.Max(Math.Max(room.X - words.X, words.Max.X - room.Max.X), 0);
    }

    void Place()
    {
        var worldPerLocal = Object.Parent is { } holder
            ? holder.ToWorld(Vector3.One) - holder.ToWorld(Vector3.Zero)
            : Vector3.One;
        var (across, raised) = (
            worldPerLocal.X > 0 ? (aside.X + dodge.X) / worldPerLocal.X : 0,
            worldPerLocal.Y > 0 ? (Math.Min(lift, MostRise) + aside.Y + dodge.Y) / worldPerLocal.Y : 0
        );
        Object.LocalPosition = Object.LocalPosition with { X = home.X + across, Y = home.Y + raised };
    }
}
