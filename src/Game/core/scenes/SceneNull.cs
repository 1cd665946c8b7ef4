namespace Emberband.Game.Core;

/// <summary>The empty scene between two floors of the endless tower.</summary>
public sealed class SceneNull : LogicSceneBase<SceneNull>;
