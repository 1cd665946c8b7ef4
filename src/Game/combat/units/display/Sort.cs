/*
 * On start it sorts a fixed array in place by insertion and logs the result; ShellSort runs the
 * same insertion pass with shrinking gaps.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>For developers: sorts a few numbers by hand and logs them.</summary>
public sealed class Sort : Behaviour
{
    public static void InsertionSort(int[] values, int gap = 1)
    {
        for (var i = gap; i < values.Length; i++)
        for (var j = i; j >= gap && values[j - gap] > values[j]; j -= gap)
            (values[j - gap], values[j]) = (values[j], values[j - gap]);
    }

    public static void ShellSort(int[] values)
    {
        // Ten values give gaps of 5, 2 and 1; the last pass compares neighbours and completes the
        // order.
        for (var gap = values.Length / 2; gap > 0; gap /= 2)
            InsertionSort(values, gap);
    }

    protected override void OnStart()
    {
        int[] values = [7, 12, 6, 34, 9, 11, 26, 17, 40, 3];
        InsertionSort(values);
        Log.Info(string.Concat(values.Select(value => $"{value} ")));
    }
}
