using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Core.Effects;

/// <summary>Hands out pooled effects by kind, in the look of the weapon in use. A kind with no template gives null.</summary>
public sealed class VfxManager : SingletonBehaviour<VfxManager>
{
    public VfxPrefab[] vfxPrefabs = [];
    public VfxOverride[] vfxOverrides = [];

    /// <summary>The id of the item whose override counts.</summary>
    public VariableAsset<int> game_CurrentId = Vars.game_CurrentWeaponId;

    public event Action? onStart;

    /// <summary>Takes an effect and places it. <paramref name="rotate"/> is in degrees about each axis.</summary>
    public ParticleVfx? Play(VfxType vfxType, Vector3 position, Vector3? rotate = null, Vector3? scale = null)
    {
        var vfx = Get<ParticleVfx>(vfxType);
        vfx?.SetTransform(position, rotate, scale);
        return vfx;
    }

    /// <summary>Takes an effect and places it with its x axis along <paramref name="right"/>.</summary>
    public ParticleVfx? PlayFacing(VfxType vfxType, Vector3 position, Vector3 right)
    {
        var vfx = Play(vfxType, position);
        vfx?.transform.Right = right;
        return vfx;
    }

    public T? Get<T>(VfxType vfxType)
        where T : Vfx => Take<T>(FirstOf(PrefabsFor(vfxType), vfxType));

    public T? GetRandom<T>(VfxType vfxType)
        where T : Vfx
    {
        var matches = Array.FindAll(PrefabsFor(vfxType), each => each.type == vfxType);
        return matches is [] ? null : Take<T>(World.Random.Pick(matches));
    }

    /// <summary>The default effect of that kind, whatever item is in use.</summary>
    public Vfx? Get(VfxType vfxType) => Take<Vfx>(FirstOf(vfxPrefabs, vfxType));

    /// <summary>The first default effect that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : Vfx => Take<T>(Array.Find(vfxPrefabs, each => each.prefab.Carries<T>()));

    protected override void OnStart()
    {
        var all = vfxPrefabs.Concat(vfxOverrides.SelectMany(each => each.vfx));
        LazyPooling.Instance.AddPrefabs(all.Select(each => each.prefab));
        onStart?.Invoke();
    }

    private VfxPrefab[] PrefabsFor(VfxType vfxType)
    {
        foreach (var vfxOverride in vfxOverrides)
            if (vfxOverride.Covers(game_CurrentId.Value))
                return FirstOf(vfxOverride.vfx, vfxType) is null ? vfxPrefabs : vfxOverride.vfx;
        return vfxPrefabs;
    }

    private static VfxPrefab? FirstOf(VfxPrefab[] prefabs, VfxType vfxType)
    {
        foreach (var prefab in prefabs)
            if (prefab.type == vfxType)
                return prefab;
        return null;
    }

    private static T? Take<T>(VfxPrefab? template)
        where T : Vfx => template is null ? null : LazyPooling.Instance.Get<T>(template.prefab);
}
