/*
 * Applies a HeroSkin to the renderers and props below this object. Use copies the skin's
 * materials, shows the heads and decorations of the matching type, hides the rest, and then swaps
 * in the skin's own meshes if it has them. It also records which props are worn, and
 * GetCurrentMaterials builds its list from that record. Each Use puts new material copies in
 * place, so a list fetched earlier no longer matches the model.
 */
using Tovana.Engine.Graphics;

namespace Tovana.Game.Player.Gear;

/// <summary>Dresses a hero model in a skin.</summary>
public sealed class SkinController : TovanaBehavior
{
    public required SkinnedMeshRenderer bodyRenderer;
    public required SkinnedMeshRenderer capeRenderer;
    public required SceneObject cape;

    private List<HeroHead> _currentHeroHeads = [];
    private List<HeroDecor> _currentHeroDecors = [];

    // Found on first use: a model that is only photographed never enters the scene.
    private List<HeroHead> HeroHeads =>
        field ??= transform.FindAllInChildren<HeroHead>(includeInactive: true);
    private List<HeroDecor> HeroDecors =>
        field ??= transform.FindAllInChildren<HeroDecor>(includeInactive: true);

    public void Use(HeroSkin skin)
    {
        // A copy, so that tinting this model leaves the skin's own material, and other models in
        // the same skin, unchanged.
        bodyRenderer.Material = skin.bodyMat with { };

        cape.Active = skin.hasCape;
        // A skin with a cape but no cape material keeps the material that the renderer already
        // has.
        if (skin is { hasCape: true, capeMat: { } capeMat })
            capeRenderer.Material = capeMat with { };

        _currentHeroHeads = ShowOnly(HeroHeads, head => head.headType == skin.headType);
        // A null headMat leaves each head with its present material.
        foreach (var head in _currentHeroHeads)
            head.SetMaterial(skin.headMat);

        _currentHeroDecors = ShowOnly(HeroDecors, decor => decor.decorType == skin.decorType);

        if (skin.meshes?.Value is not { } meshes)
            return;

        (bodyRenderer.Mesh, capeRenderer.Mesh) = (meshes.Body, meshes.Cape);
        // Runs after ShowOnly, since the new head mesh goes only to the heads now worn.
        foreach (var head in _currentHeroHeads)
            head.meshRenderer.Mesh = meshes.Head;
    }

    /// <summary>Everything that flashes when the hero is hit.</summary>
    public List<Material> GetCurrentMaterials() =>
        [
            bodyRenderer.Material,
            capeRenderer.Material,
            .. _currentHeroHeads.SelectMany(head => head.GetMaterials()),
            .. _currentHeroDecors.Select(decor => decor.GetMaterial()),
        ];

    /// <summary>
    /// Sets every prop on or off, so nothing of the previous skin stays visible, and returns all
    /// that match, which may be none or several.
    /// </summary>
    private static List<T> ShowOnly<T>(List<T> props, Predicate<T> isWorn)
        where T : HeroProp
    {
        foreach (var prop in props)
            prop.SetActive(isWorn(prop));
        return props.FindAll(isWorn);
    }
}
