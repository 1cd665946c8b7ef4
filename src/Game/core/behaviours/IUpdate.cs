namespace Emberband.Game.Core;

/// <summary>The opt-in ticks that behaviours, entities and screens share.</summary>
public interface IUpdate
{
    bool IsEnableUpdate1S { get; }
    bool IsEnableUpdateEveryFrame { get; }
    void OnUpdate1S(float elapseSeconds);
    void OnUpdateEveryFrame(float elapseSeconds);
}
