namespace Emberband.Game.Progression;

/// <summary>A guide step's trigger on a thing of a level, which that thing sets off when its moment comes.</summary>
public interface IGuideTrigger
{
    void ExternalTriggerGuide();
}
