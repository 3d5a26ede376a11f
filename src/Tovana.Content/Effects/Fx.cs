/*
 * Loads the named particle effects on first use and attaches them to scene objects. Attach and
 * Names both go through one lazy table; Attach looks its recipe up, builds a new system from it
 * and puts that on a child of its own.
 */
using Tovana.Content.Files;
using Tovana.Engine.Particles;

namespace Tovana.Content.Effects;

/// <summary>The particle effects of <c>content/effects</c>, by name.</summary>
public static class Fx
{
    private const string PalettePath = "effects/palette.yaml";

    /// <summary>
    /// Lazy also keeps an exception thrown by Load, so after a bad file each later use fails with
    /// the same error.
    /// </summary>
    private static readonly Lazy<Dictionary<string, EffectRecipe>> Recipes = new(Load);

    public static IEnumerable<string> Names => Recipes.Value.Keys;

    /// <summary>Adds an effect on a new child. Unless told otherwise, a loop plays whenever that child is on.</summary>
    public static ParticleSystem Attach(
        SceneObject parent,
        string name,
        Vector3 localPosition = default,
        Color? tint = null,
        bool? playOnEnable = null
    )
    {
        var recipe = Recipe(name);
        var system = recipe.Build(tint);
        system.PlayOnEnable = playOnEnable ?? recipe.PlaysOnEnable;
        return parent.AddChild(name, localPosition).Add(system);
    }

    internal static EffectRecipe Recipe(string name) =>
        Recipes.Value.GetValueOrDefault(name)
        ?? throw new ContentException($"content/effects: there is no \"{name}\"");

    private static Dictionary<string, EffectRecipe> Load()
    {
        var palette = Yaml.Load(PalettePath)
            .Entries.ToDictionary(entry => entry.Key, entry => (Color?)entry.Value.Color);
        // The name tint stands for no fixed colour. Written last, it replaces an entry of that
        // name from the palette file.
        palette["tint"] = null;

        Dictionary<string, EffectRecipe> recipes = [];
        foreach (var path in ContentFiles.In("effects/recipes"))
        foreach (var (name, recipe) in Yaml.Load(path).Entries)
            if (!recipes.TryAdd(name, new EffectRecipe(recipe, palette)))
                throw recipe.Error($"there is another effect named \"{name}\"");
        return recipes;
    }
}
