/*
 * Creates, drops and consumes potion bottles of both kinds. A dropped bottle flies out with its
 * collider off, then releases itself and leaves fresh pooled bottles in its place, each set up by
 * ShowPotion with its amount, picture and expiry. A hero's touch gives the amount and raises a
 * number, and the bottle goes back to the pool when that number has risen. ItemType decides
 * between health and energy throughout, so it must be set before ShowPotion runs.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Potions of health and of energy, in three sizes each.</summary>
public sealed partial class ItemEntity
{
    const float SpreadPerPotion = 0.15f;
    const float SpreadSeconds = 0.5f;
    const float NumberTop = 60;
    const float NumberSeconds = 1;

    /// <summary>
    /// Health is a share, shown as a percentage: size 1 gives 0.08, which reads "+8%". Energy is in
    /// plain points.
    /// </summary>
    static readonly float[] HealthBySize = [0.02f, 0.08f, 0.12f];
    static readonly float[] EnergyBySize = [10, 20, 100];

    float PotionAdd;
    float EnergyPotionAdd;
    float numberHeight;
    SchedulerComponent.SchedulerHandle? expiry;

    public static void CreateHPPotion(int type, Vector3 position, int count, float destoryTime) =>
        CreatePotion("Potion", ItemEntityType.Potion, position, potion => potion.ShowPotion(type, count, destoryTime));

    public static void CreateEnergyPotion(int type, Vector3 position, int count, float destoryTime) =>
        CreatePotion(
            "PotionEnergy",
            ItemEntityType.EnergyPotion,
            position,
            potion => potion.ShowPotion(type, count, destoryTime)
        );

    /// <summary>Flies out as one bottle, which lands as <paramref name="count"/> of them.</summary>
    public void MonsterDropPotion(int type, int count, float destoryTime)
    {
        SetImage(type);
        DropAnimation(Land, UsualRange, UsualFlight);

        void Land()
        {
            // Each bottle is given the whole count, not its own index, because ShowPotion sizes
            // the scatter by it.
            for (var i = 0; i < count; i++)
                if (ItemType == ItemEntityType.Potion)
                    CreateHPPotion(type, Position, count, destoryTime);
                else
                    CreateEnergyPotion(type, Position, count, destoryTime);
            DestorySelf();
        }
    }

    /// <summary>Lies as one of <paramref name="count"/> bottles, for <paramref name="destoryTime"/> seconds.</summary>
    public void ShowPotion(int type, int count, float destoryTime)
    {
        if (count > 1)
        {
            // The scatter widens with the count: 3 bottles slide up to 3 * 0.15 = 0.45 from where
            // they landed.
            var place = Position + Chance.InsideUnitCircle.XYZ * count * SpreadPerPotion;
            AutoKillTweener(Object.TweenPosition(place, SpreadSeconds));
        }

        if (ItemType == ItemEntityType.Potion)
            SetPotion(type);
        else
            SetEnergyPotion(type);
        // The handle is kept so that OnReleasePool can cancel the timer before the pooled object
        // is used again.
        expiry = SchedulerTrigger(destoryTime, _ => Expire());
    }

    public void SetPotion(int size) => SetSize(size, HealthBySize, ref PotionAdd);

    public void SetEnergyPotion(int size) => SetSize(size, EnergyBySize, ref EnergyPotionAdd);

    static void CreatePotion(string template, ItemEntityType kind, Vector3 position, Action<ItemEntity> show) =>
        BattleEntityPool.PlaceItem<ItemEntity>(
            template,
            position,
            potion =>
            {
                potion.ItemType = kind;
                show(potion);
            }
        );

    void SetSize(int size, float[] amounts, ref float amount)
    {
        // A size outside the table leaves the amount as it was.
        if (size >= 0 && size < amounts.Length)
            amount = amounts[size];
        SetImage(size);
    }

    void Expire()
    {
        // A picked bottle is still raising its number, and that tween releases it when it
        // completes.
        if (!isPick)
            DestorySelf();
    }

    void PickPotion()
    {
        // Set first, so that OnTriggerEnter ignores further heroes while the number rises.
        isPick = true;
        Battle.Instance.PotionAddHp(PotionAdd, playEffect: false);
        RaiseNumber($"+{PotionAdd * 100:0}%", Const.Common.FontGreen);
    }

    void PickEnergyPotion(Role drinker)
    {
        isPick = true;
        drinker.AddEnergy((int)EnergyPotionAdd, text: true);
        RaiseNumber($"+{EnergyPotionAdd:0}", Const.Common.FontBlue);
    }

    void RaiseNumber(string number, Color color)
    {
        // Hides the bottle but keeps the object alive to carry the number. ResetState puts the
        // number back at numberHeight for the next use.
        HideAllImage();
        headCtrl.SetNumberText(number, color);
        AutoKillTweener(headCtrl.NumberText.Object.TweenLocalY(NumberTop, NumberSeconds).OnComplete(DestorySelf));
    }
}
