namespace Tovana.Content.Stages;

/// <summary>Everything that a stage file can place, by the name that the file uses.</summary>
public static class StageElements
{
    public static readonly IReadOnlyDictionary<string, Func<StageElement, SceneObject>> Kinds =
        new Dictionary<string, Func<StageElement, SceneObject>>
        {
            // Places

            // Enemies

            // Traps and gadgets
        };
}
