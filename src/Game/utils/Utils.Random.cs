using Emberband.Game.Combat.Scene;

namespace Emberband.Game;

public static partial class Utils
{
    const int MostPlacementTries = 20;

    /// <summary>True with a chance given in percent; a fraction counts as a whole percent.</summary>
    public static bool Probability(float prob) => Chance.Range(0, 100) < prob;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int RandomInt(int min, int max) => Chance.Range(min, max);

    public static float RandomFloat(float min, float max) => Chance.Range(min, max);

    /// <summary>A number between the first two entries; 0, and an error, when there are fewer.</summary>
    public static float RandomFloatFromList(IReadOnlyList<float> list)
    {
        if (list is [var min, var max, ..])
            return RandomFloat(min, max);

        Log.Error($"{list.Count} count error");
        return 0;
    }

    /// <returns>A key, picked by the weight it maps to; -1 when there is no weight.</returns>
    public static int RandomWeight(IReadOnlyDictionary<int, int> weightMap)
    {
        var index = RandomWeight([.. weightMap.Values]);
        return index < weightMap.Count ? weightMap.Keys.ElementAt(index) : -1;
    }

    /// <returns>An index, picked by the weight that stands there; the list's length when there is no weight.</returns>
    public static int RandomWeight(IReadOnlyList<int> weightList)
    {
        var roll = Chance.Range(0, weightList.Sum());
        for (var i = 0; i < weightList.Count; i++)
        {
            if (roll >= 0 && roll < weightList[i])
                return i;
            roll -= weightList[i];
        }
        return weightList.Count;
    }

    /// <summary>Any element of a list that is not empty.</summary>
    public static T RandomList<T>(IReadOnlyList<T> list) => list[RandomListIndex(list)];

    /// <summary>Any index of a list; 0 for an empty one.</summary>
    public static int RandomListIndex<T>(IReadOnlyList<T> list) => Chance.Range(0, list.Count);

    /// <summary>Picks elements, none twice, until there are enough or none are left.</summary>
    public static List<T> NoRepeatRandom<T>(int count, IEnumerable<T> collection)
    {
        List<T> left = [.. collection],
            picked = [];
        while (picked.Count < count && left.Count > 0)
        {
            var index = RandomListIndex(left);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <param name="theta">In radians.</param>
    public static Vector3 GetCircularPosition(float theta, float radius) =>
        new(MathF.Cos(theta) * radius, MathF.Sin(theta) * radius, 0);

    /// <summary>A point of a ring around the origin.</summary>
    public static Vector3 RandomPosInRange(float maxRange, float minRange = 0) =>
        GetCircularPosition(RandomFloat(0, MathF.Tau), RandomFloat(minRange, maxRange));

    /// <summary>A point of a disc, every one as likely as any other.</summary>
    public static Vector3 RandomCirclePos(float range, Vector3 centerPos) =>
        centerPos + (Chance.InsideUnitCircle * range).XYZ;

    /// <summary>A point of a disc where units can walk; after 20 tries, the last point tried.</summary>
    public static Vector3 RandomVaildCirclePos(float range, Vector3 centerPos)
    {
        var point = RandomCirclePos(range, centerPos);
        for (var tries = 1; tries < MostPlacementTries && !Battle.Instance.MapPointIsValid(point.XY); tries++)
            point = RandomCirclePos(range, centerPos);
        return point;
    }

    /// <summary>Whether a point lies in or on a circle of the battle plane.</summary>
    public static bool CircleAttack(Vector3 target, Vector3 center, float radius) =>
        Vector2.Distance(target.XY, center.XY) <= radius;
}
