using Emberband.Engine.Animation;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>
/// Lets clips move widgets: each bone of the figure moves the first object of its name at or below this one, from where
/// its template put it. With an <see cref="Animator"/> beside it, the clips become states.
/// </summary>
public sealed class WidgetSkeleton : Behaviour, ISkeleton
{
    readonly record struct Limb(SceneObject Object, Vector3 Position, float Angle, Vector3 Scale);

    Puppeteer puppeteer;
    Limb[] limbs = [];

    public WidgetSkeleton() => puppeteer = new(this);

    [Bound]
    public required Figure Figure
    {
        get => puppeteer.Figure;
        set => puppeteer.Figure = value;
    }

    /// <summary>A clip to loop when there is no animator.</summary>
    [Bound]
    public string? Clip
    {
        get => puppeteer.Clip;
        set => puppeteer.Clip = value;
    }

    public Puppet Puppet => puppeteer.Puppet;

    bool ISkeleton.IsDriven
    {
        get => puppeteer.IsDriven;
        set => puppeteer.IsDriven = value;
    }

    protected override void OnStart() => limbs = [.. Figure.Bones.Select(bone => LimbNamed(bone.Name))];

    protected override void OnUpdate()
    {
        puppeteer.Advance(Time.Delta);

        var pose = Puppet.Pose;
        for (var i = 0; i < limbs.Length; i++)
            Move(limbs[i], pose[i]);
    }

    static void Move(in Limb limb, in BonePose pose)
    {
        limb.Object.LocalPosition = limb.Position + new Vector3(pose.Position, 0);
        limb.Object.LocalAngle = limb.Angle + pose.Angle;
        limb.Object.LocalScale = limb.Scale * new Vector3(pose.Scale, 1);
        (pose.Alpha < 1 ? limb.Object.GetOrAdd<Opacity>() : limb.Object.Get<Opacity>())?.Alpha = pose.Alpha;
    }

    Limb LimbNamed(string name) =>
        Search(Object, name) is { } found
            ? new Limb(found, found.LocalPosition, found.LocalAngle, found.LocalScale)
            : throw new InvalidOperationException(
                $"{Object.Name} has no \"{name}\" for the figure {Figure.Name} to move"
            );

    static SceneObject? Search(SceneObject root, string name) =>
        root.Name == name
            ? root
            : root.Children.Select(child => Search(child, name)).FirstOrDefault(found => found is not null);
}
