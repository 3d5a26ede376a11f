namespace Tovana.Game.Core.Stages;

/// <summary>A stage that can be built. A preparation stage and its boss arena share one id.</summary>
public sealed record StageTemplate(int id, Func<SceneObject> Build);
