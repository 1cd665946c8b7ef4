using System.Runtime.InteropServices;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Announces fallen heroes, one notice at a time. A notice keeps off the names, the crown and the bars over the field
/// and off the leader's face, and off the battle's controls, making the least move from its place at the top: a boss
/// fight that fills the view would otherwise have it across the boss's name.
/// </summary>
public sealed class UIRoleDeath : Behaviour
{
    [Bound]
    public required SceneObject root,
        TipsGame;

    static readonly List<Rect> notices = [];
    static readonly List<Rect> inTheWay = [];

    Vector3 home;

    /// <summary>How far the notices have moved off their place, in UI points.</summary>
    Vector2 shift;

    SceneObjectPoolComponent.Pool Pool => field ??= ClientEntry.SceneObjectPool.CreatePool(TipsGame, root);

    public void OnRoleDeath(DRRole hero, string name)
    {
        if (Pool.Get(root) is not { } notice)
            return;

        notice.Active = true;
        notice.Require<UIDeathInfo>().InitInfo(hero, name, Pool);
        Record.isdeath = true;
    }

    protected override void OnWake() => home = root.LocalPosition;

    protected override void OnLateUpdate()
    {
        var wanted = Camera.Main is { } camera && Shown(shift) ? OffTheField(camera) : Vector2.Zero;
        if (wanted == shift || root.Parent is not { } parent)
            return;
        shift = wanted;
        root.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }

    /// <summary>Gathers where the notices that show would lie at their own place, in UI points.</summary>
    /// <returns>Whether any shows.</returns>
    bool Shown(Vector2 movedBy)
    {
        notices.Clear();
        foreach (var child in root.Children)
        {
            if (child is Widget { ActiveInHierarchy: true } notice)
            {
                var rect = notice.WorldRect;
                notices.Add(rect with { X = rect.X - movedBy.X, Y = rect.Y - movedBy.Y });
            }
        }
        return notices.Count > 0;
    }

    Vector2 OffTheField(Camera camera)
    {
        inTheWay.Clear();
        inTheWay.AddRange(KeepClear.Parts());
        var heads = HeadSpacing.Bars;
        for (var i = 0; i < heads.Count; i++)
        {
            if (heads[i] is BaseHeadContrl { ShownRect: { } bars })
                inTheWay.Add(ToUI(camera, bars));
        }
        foreach (var mark in HeadMarks.Rects)
            inTheWay.Add(ToUI(camera, mark));
        return Clearing.Move(
            CollectionsMarshal.AsSpan(notices),
            CollectionsMarshal.AsSpan(inTheWay),
            KeepClear.Room,
            shift
        );
    }

    static Rect ToUI(Camera camera, Rect world) =>
        Rect.Between(Screen.ToUI(camera.WorldToScreen(world.Min)), Screen.ToUI(camera.WorldToScreen(world.Max)));
}
