namespace Tovana.Content.Stages;

/// <summary>A stage while it is being built: what its elements may need to know of the whole.</summary>
public sealed class StagePlan
{
    private readonly List<Action> _finishingSteps = [];

    public required int Id { get; init; }

    /// <summary>The stage's object, which receives every element.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The room inside the four outer walls.</summary>
    public required Bounds Arena { get; init; }

    /// <summary>Puts a step off until every element stands, for those that link to others.</summary>
    public void WhenBuilt(Action step) => _finishingSteps.Add(step);

    internal void Finish() => _finishingSteps.ForEach(step => step());
}
