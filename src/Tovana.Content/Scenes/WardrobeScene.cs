using Tovana.Content.Heroes;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Scenes;

/// <summary>The catalogues of skins and weapons, and the model on which the panels show them.</summary>
internal static class WardrobeScene
{
    private const int PictureSize = 704;

    public static void Build(SceneObject scene)
    {
        Assets.skinHandler.Stock(Wardrobe.Skins);
        Assets.weaponHandler.Stock(Wardrobe.Weapons);
        Assets.showEquipment.showData = Offers.Shipped.AfterStage;
        Assets.showEquipment.sequence = Offers.Shipped.Repeating;
        Assets.shopBoltoHandler.weapons = Offers.Shipped.Robot;

        // Far from any arena, so that the blade's light falls on nothing else.
        var studio = scene.AddChild(nameof(HeroPreview), new(0, -500, 0));
        studio.Add(new Offstage());
        var capture = studio.AddChild(new SceneObject("Capture") { Active = false });
        var camera = new SceneObject("Tripod")
        {
            LocalPosition = studio.Position + new Vector3(0, 1.9f, 0),
        }.Add(new Camera { HalfHeight = 2.6f });
        var stand = capture.AddChild("Stand");
        var model = HeroModel.Build(nameof(EquipmentPreviewType.Common));
        model.Equip(stand);

        // The player turns this model, so its three-quarter view is the stand's and not the animator's.
        (model.Animator.TurnToViewer, model.Animator.MirrorsWhenTurned) = (0, false);
        stand.LocalRotation = Turn.AboutY(38);

        studio.Add(
            new HeroPreview
            {
                capturePreviewObject = capture.Add(
                    new CapturePreviewObject
                    {
                        previewCamera = camera,
                        textureWidth = PictureSize,
                        textureHeight = PictureSize,
                    }
                ),
                animationController = stand.Get<AnimationController>(),
                weaponController = stand.Get<WeaponController>(),
                skinController = stand.Get<SkinController>(),
                model = stand,
                leftHandWeapons = model.LeftWeapons,
                rightHandWeapons = model.RightWeapons,
            }
        );
    }
}
