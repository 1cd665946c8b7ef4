using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Animation;

/// <summary>A behaviour that shows a puppet, which an <see cref="Animator"/> on the same object may drive.</summary>
public interface ISkeleton
{
    Puppet Puppet { get; }

    /// <summary>Set while an <see cref="Animator"/> advances the puppet in the skeleton's stead.</summary>
    internal bool IsDriven { get; set; }
}

/// <summary>
/// What the kinds of skeleton have in common: the settings that a template gives, and a puppet that is made from them
/// when first needed, so that prototypes never have one. It lies within its behaviour, so that a skeleton whose
/// animator drives it learns so each frame without reading anything else.
/// </summary>
struct Puppeteer(Behaviour owner, bool restsWithTheView = false)
{
    Puppet? puppet;

    public Puppet Puppet => puppet ??= Create();

    public bool IsDriven { get; set; }

    /// <summary>Another figure gets a new puppet, without the old one's listeners.</summary>
    public Figure Figure
    {
        get => field ?? throw new InvalidOperationException($"The skeleton of {owner.Object.Name} has no figure");
        set
        {
            if (value != field)
                (field, puppet) = (value, null);
        }
    }

    public bool Loop { get; set; } = true;

    public string? Clip
    {
        get;
        set
        {
            field = value;
            if (puppet is not null && !(puppet.IsLooping && Loop && puppet.ClipName == value))
                Start(puppet);
        }
    }

    public string? Skin
    {
        get;
        set
        {
            field = value;
            if (puppet is not null)
                Dress(puppet);
        }
    }

    public float Speed
    {
        get => puppet?.Speed ?? field;
        set
        {
            field = value;
            puppet?.Speed = value;
        }
    } = 1;

    public void Advance(float seconds)
    {
        if (!IsDriven)
            Puppet.Advance(seconds);
    }

    Puppet Create()
    {
        var made = new Puppet(Figure) { Speed = Speed, RestsWithTheView = restsWithTheView };
        // A lambda within a struct may not hold the struct's parameters, only copies of them.
        var shown = owner;
        made.EventReached += name =>
            shown.Object.Send<IClipListener, string>(name, static (listener, reached) => listener.OnClipEvent(reached));
        Dress(made);
        Start(made);
        return made;
    }

    void Start(Puppet shown)
    {
        if (string.IsNullOrEmpty(Clip))
            shown.Stop();
        else
            shown.Play(Clip, Loop);
    }

    void Dress(Puppet shown)
    {
        if (!shown.TrySetSkin(Skin ?? Puppet.NoSkin))
            Log.Error($"The figure {Figure.Name} has no skin \"{Skin}\"");
    }
}
