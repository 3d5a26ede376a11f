/*
 * Steps a small world with the game's cameras, a bare hero node and a confiner, and checks where
 * the main camera goes and how the picture looks. CutTo places the hero and makes it the target,
 * and Run then advances the world in frames of 0.02 seconds. The tests read the result from the
 * static Camera.Main and steer through the static CameraManager.
 */
using Tovana.Content.Scenes;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Events;

namespace Tovana.Tests.Game.Core;

public sealed class CameraTests : IDisposable
{
    private readonly World _world = new(1);
    private readonly SceneObject _scene = new("Game");
    private readonly SceneObject _hero;

    public CameraTests()
    {
        CameraScene.Build(_scene);
        _hero = _scene.AddChild("Hero");
        var confiner = _scene.Add(new Confiner { Min = new(-10, -5), Max = new(10, 100) });
        _world.Scene.Spawn(_scene);
        Manager.SetConfiner(confiner);
    }

    private static CameraManager Manager => CameraManager.Instance;
    private static Camera Camera => Camera.Main;

    [Fact]
    public void CutsToANewTargetThenTrailsItInsideTheConfiner()
    {
        CutTo(60);
        // The camera rests 3 above its target, so a hero at 60 puts it at 63.
        Assert.Equal(new Vector2(0, 63), Camera.Center);

        _hero.Position = new Vector3(9, 99, 0);
        Run(0.1f);
        Assert.InRange(Camera.Center.Y, 64, 78);
        Run(3);
        Assert.Equal(0, Camera.Center.X);
        // The top edge of the view stops at the confiner's 100. With a half height of 19 the
        // centre stays at 81, where it remains after the hero is gone.
        Assert.Equal(100, Camera.ScreenToWorld(Vector2.Zero).Y, 0.01f);

        _hero.Destroy();
        Run(1);
        Assert.Equal(81, Camera.Center.Y, 0.01f);
        Assert.Empty(_world.Journal.Errors);
    }

    [Fact]
    public void BlendsToTheBossAndZoomsForTheSkill()
    {
        CutTo(20);
        Manager.ResetSizeInNormalMode();
        Manager.SetBossTarget(_scene.AddChild("Boss", new Vector3(0, 40, 0)));
        Manager.EnableCmCamera(CmCamera.Boss, 1);
        Run(0.5f);
        // Half of a one second blend: from 23, over the hero at 20, to 43, over the boss at 40,
        // the middle is 33.
        Assert.Equal(33, Camera.Center.Y, 0.1f);

        Manager.EnableCmCamera(CmCamera.Main);
        Manager.ChangeMainOrthographicSizeWhenHeroUseSkill();
        Run(0.3f);
        Assert.Equal(19 * 1.2f, Camera.HalfHeight, 0.001f);
        Manager.ResetMainOrthographicSize();
        Run(0.3f);
        Assert.Equal((19, 23), (Camera.HalfHeight, Camera.Center.Y));
    }

    [Fact]
    public void ShakeFadesInGameTimeAndGreyInRealTime()
    {
        CutTo(20);
        _world.Clock.Scale = 0.1f;
        Manager.Shake(10, 0.2f);
        Channels.event_FinishLevel.Raise(new FinishLevel { isWin = false });
        Run(1);
        // One real second is 0.1 of game time, half of the shake's 0.2, so half of its strength of
        // 10 is left.
        Assert.Equal(5, Manager.mainCamera.NoiseGain, 0.01f);
        Assert.Equal(0.5f, Camera.Grayscale, 0.01f);

        Channels.event_StageLoaded.Raise(1);
        Run(1.1f);
        Assert.Equal((new Vector2(0, 23), 0), (Camera.Center, Camera.Grayscale));
    }

    /// <summary>
    /// Stage 3 shares the backdrop that starts at 1, stages 7 and 36 each start one, and 99 gets
    /// the first again.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(7, 7)]
    [InlineData(36, 36)]
    [InlineData(99, 1)]
    public void ABackdropLooksTheSameHoweverTheCameraGotThere(int stageId, int firstStageShown)
    {
        CutTo(0);
        BgManager.Instance.SetBackground(stageId);
        var shown = Assert.Single(BgManager.Instance.bgData, data => data.parallaxBackground.IsActive);
        Assert.Equal(firstStageShown, shown.minLevel);

        _hero.Position = new Vector3(0, 50, 0);
        Run(4);
        var layer = shown.parallaxBackground.Node.GetInChildren<ParallaxLayer>();
        var climbed = layer.Node.Position.Y;
        Assert.Equal(0.9f * layer.parallaxFactor * (53 - CameraScene.RestHeight), climbed, 0.01f);

        CutTo(50);
        BgManager.Instance.SetBackground(stageId);
        Assert.Equal(climbed, layer.Node.Position.Y, 0.01f);
    }

    public void Dispose() => _world.Dispose();

    private void CutTo(float height)
    {
        _hero.Position = new Vector3(0, height, 0);
        Manager.SetTarget(_hero).Forget();
        Run(0.06f);
    }

    private void Run(float seconds)
    {
        // Rounded, because a float product slightly above a whole number would add a frame.
        for (var frame = 0; frame < MathF.Round(seconds * 50); frame++)
            _world.Step(0.02f);
    }
}
