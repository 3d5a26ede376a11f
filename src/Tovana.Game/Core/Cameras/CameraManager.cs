using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Cameras;

public enum CmCamera
{
    Main,
    Boss,
}

/// <summary>What the game asks of the camera: whom to follow, how much to show and when to shake.</summary>
public sealed class CameraManager : SingletonBehaviour<CameraManager>
{
    private const float SkillZoom = 1.2f;
    private const float HomeBlendTime = 0.5f;

    public CameraBrain? brain;

    // A manager that no scene has set up steers two cameras that nobody looks through.
    public VirtualCamera mainCamera = Detached();
    public VirtualCamera bossCamera = Detached();

    /// <summary>Plain cameras whose size follows the main one.</summary>
    public Camera[] cameras = [];

    private List<ShockWave> _shockWaves = [];
    private Vector3 _damping;
    private float _mainOrthographicSize;
    private float? _initOrthographicSize;
    private float _shakeTimeCount;
    private float _startingIntensity;
    private float _shakeTime;

    /// <summary>A shake that fades out over <paramref name="time"/> game seconds, in place of any that runs.</summary>
    public void Shake(float intensity, float time)
    {
        mainCamera.NoiseGain = _startingIntensity = intensity;
        _shakeTime = _shakeTimeCount = time;
    }

    /// <summary>Starts or stops a shake that does not fade.</summary>
    public void Shake(bool infinity, float intensity = 0) => mainCamera.NoiseGain = infinity ? intensity : 0;

    /// <summary>Cuts to a new target. The background is left off, to start afresh from the new position.</summary>
    public async Routine SetTarget(SceneObject target)
    {
        mainCamera.Damping = Vector3.Zero;
        mainCamera.Follow = target;
        mainCamera.Node.Active = false;
        BgManager.Instance.DisableParallaxBg();
        await Wait.NextFrame(Lifetime);
        mainCamera.Node.Active = true;
        await Wait.NextFrame(Lifetime);
        mainCamera.Damping = _damping;
    }

    public void SetBossTarget(SceneObject boss) => bossCamera.Follow = boss;

    public void SetConfiner(Confiner confiner) => mainCamera.Confiner = bossCamera.Confiner = confiner;

    public void SetSizeChange(float change)
    {
        SetMainSize(mainCamera.HalfHeight + change);
        _initOrthographicSize = _mainOrthographicSize;
    }

    public void ChangeSizeInBossFight(float size = 19)
    {
        SetMainSize(size);
        bossCamera.HalfHeight = size;
    }

    public void ResetSizeInNormalMode()
    {
        if (_initOrthographicSize is { } size)
            ChangeSizeInBossFight(size);
    }

    /// <summary>The half height of the view in play, before any zoom.</summary>
    public float NormalHalfHeight => _mainOrthographicSize;

    /// <summary>Draws the view back while the home screen stands over the stage, or, with 1, brings it in again.</summary>
    public void FrameHome(float zoom) => Zoom(zoom, HomeBlendTime);

    public void ChangeMainOrthographicSizeWhenHeroUseSkill(float delay = 0.25f) => Zoom(SkillZoom, delay);

    public void ResetMainOrthographicSize(float delay = 0.25f) => Zoom(1, delay);

    public void EnableCmCamera(CmCamera cmCamera, float time = 0.5f)
    {
        if (!brain.Exists() || !mainCamera.Exists() || !bossCamera.Exists())
            return;

        brain.BlendTime = time;
        mainCamera.Node.Active = cmCamera == CmCamera.Main;
        bossCamera.Node.Active = cmCamera == CmCamera.Boss;
    }

    public bool CheckObjectIsVisible(Collider? col) => col.Exists() && Camera.Main.Sees(col.Bounds);

    public void PlayShockWave(SceneObject? obj = null)
    {
        if (!obj.Exists())
            return;

        foreach (var shockWave in _shockWaves)
            shockWave.Play(obj.Position);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _initOrthographicSize = _mainOrthographicSize = mainCamera.HalfHeight;
        Node.Find<AspectRatio>()?.SetCameraSize();
        _shockWaves = Node.FindAllInChildren<ShockWave>();
        _damping = mainCamera.Damping;
    }

    protected override void OnUpdate()
    {
        if (_shakeTimeCount <= 0)
            return;

        _shakeTimeCount -= Clock.Delta;
        mainCamera.NoiseGain = _startingIntensity * Math.Clamp(_shakeTimeCount / _shakeTime, 0, 1);
    }

    private static VirtualCamera Detached() => new SceneObject("Virtual camera").Add(new VirtualCamera());

    private void SetMainSize(float size)
    {
        mainCamera.HalfHeight = _mainOrthographicSize = size;
        foreach (var camera in cameras)
            camera.HalfHeight = size;
    }

    private void Zoom(float factor, float blendTime)
    {
        brain?.BlendTime = blendTime;
        mainCamera.HalfHeight = _mainOrthographicSize * factor;
    }
}
