namespace Emberband.Game.UI;

/// <summary>A screen's record: plain fields that its controller writes and its view reads, new for each opening.</summary>
public abstract class IUIDisplayData;
