namespace Emberband.Game.Combat.Units;

/// <summary>Something that floats over an object and can rise clear of its neighbours'.</summary>
interface ISpacedHead
{
    SceneObject Object { get; }

    /// <summary>What must not lie on a neighbour's, where it would be without any lift, in the world; null while it is hidden.</summary>
    Rect? RestingRect { get; }

    /// <summary>How far it is raised from where it rests, in world units.</summary>
    float Lift { get; set; }

    /// <summary>
    /// Whether it moves aside rather than rise far: a hero's bars, which read as hers only close over her, where a
    /// stack rising over a bunched band would float over empty ground.
    /// </summary>
    bool MovesAside => false;

    /// <summary>How far it is moved across from where it rests, in world units, to the right if more than none.</summary>
    float Shift
    {
        get => 0;
        set { }
    }
}
