using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>The empty scene between two floors of the endless tower.</summary>
public sealed class SceneNull : LogicSceneBase<SceneNull>;
