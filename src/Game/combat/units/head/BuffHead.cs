/*
 * Shows buffs as pooled icons, at most one for each BuffType value. CpnStart makes the pool,
 * AddBuff takes an icon from it or refills the one already held, and RemoveBuff and OnRenew push
 * icons back. The dictionary holds just the icons in use, so an icon must leave it whenever it
 * goes back to the pool.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>A row of icons, one for each type of buff that it is told of.</summary>
public sealed class BuffHead : ComponentBase
{
    [Bound]
    public required BuffHeadItem buffPerfab;

    [Bound]
    public required SceneObject root;

    readonly Dictionary<int, BuffHeadItem> buffs = [];
    SceneObjectPoolComponent.Pool? pool;

    public void AddBuff(DRBuff row, int stacks)
    {
        // Rows that share a BuffType share one icon, so a second row of type 3 rewrites it with
        // its own name and stacks. While the pool is still null, before CpnStart, the call shows
        // nothing.
        if (!buffs.ContainsKey(row.BuffType) && pool?.Get(root)?.Get<BuffHeadItem>() is { } item)
        {
            item.Object.LocalPosition = Vector3.Zero;
            buffs[row.BuffType] = item;
        }
        buffs.GetValueOrDefault(row.BuffType)?.UpdateBuff(row, stacks);
    }

    public void RemoveBuff(DRBuff row)
    {
        if (buffs.Remove(row.BuffType, out var item))
            pool?.Push(item.Object);
    }

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        foreach (var item in buffs.Values)
            pool?.Push(item.Object);
        buffs.Clear();
    }

    protected override void CpnStart() => pool = ClientEntry.SceneObjectPool.CreatePool(buffPerfab.Object, root);

    protected override void CpnDestroy() => pool?.Clear();
}

public sealed class BuffHeadItem : ComponentBase
{
    [Bound]
    public required Image Icon;

    [Bound]
    public required Text buffName;

    [Bound]
    public required Text overlayTimes;

    public Const.TableDefine.Skill.BuffType buffType { get; private set; }

    public void UpdateBuff(DRBuff row, int stacks)
    {
        buffType = (Const.TableDefine.Skill.BuffType)row.BuffType;
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.Icon));
        buffName.Value = row.Name;
        overlayTimes.Value = $"+{stacks}";
    }
}
