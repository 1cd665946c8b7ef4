namespace Emberband.Game.Tables;

/// <summary>Ids sorted into five qualities, with a weight for each quality.</summary>
public interface IQualityPool
{
    List<int> Weight { get; }
    List<int> White { get; }
    List<int> Green { get; }
    List<int> Blue { get; }
    List<int> Purple { get; }
    List<int> Orange { get; }
}
