/*
 * Dresses one model in a chosen item and poses it for capturePreviewObject to film. UseSkin and
 * UseWeapon look the id up in its catalogue, pass the item to skinController or weaponController,
 * and finish with Pose, which sets the clip and the turn of both hands. Each Pose overwrites the
 * one before, so the item applied last decides how the model stands, and the paired methods rely
 * on that order. _skinId and _weaponId remember the last item of each kind, so that a repeat is
 * skipped unless forced.
 */
using Tovana.Game.Core.Characters;

namespace Tovana.Game.Player.Gear;

/// <summary>The hero model that the shop and the offers show, wearing whatever is on offer.</summary>
public sealed class HeroPreview : SingletonBehaviour<HeroPreview>
{
    public required CapturePreviewObject capturePreviewObject;
    public required AnimationController animationController;
    public required WeaponController weaponController;
    public required SkinController skinController;
    public required SceneObject model;
    public required SceneObject leftHandWeapons;
    public required SceneObject rightHandWeapons;

    /// <summary>
    /// The model's rotation at creation, restored whenever an item is chosen through UseEquipment
    /// or the preview is switched off, which undoes any turning in between.
    /// </summary>
    private Quaternion _initRotate;
    private int _skinId;
    private int _weaponId;

    public void UseEquipment(ShopType shopType, int id, bool force = false)
    {
        model.Rotation = _initRotate;
        if (shopType == ShopType.HeroWeapons)
            UseWeapon(id, force);
        else
            UseSkin(id, force);
    }

    public void UseSkin(int id, bool force = false)
    {
        // An unknown id leaves the model as it was, even when forced.
        if (Assets.skinHandler.GetEquipmentById(id) is not { } item || (id == _skinId && !force))
            return;

        _skinId = id;
        if (item is not HeroSkin skin)
            return;

        skinController.Use(skin);
        // Forced, because an earlier skin may have hidden the blades while _weaponId still holds
        // the same id.
        if (skin.previewShowWeapon)
            UseWeapon(Vars.game_CurrentWeaponId.Value, force: true);
        else
            weaponController.Hide();
        // Must follow UseWeapon, which sets the weapon's own clip and hand turns; here the skin's
        // replace them.
        Pose(skin, skin.leftWeaponsRotate, skin.rightWeaponsRotate);
    }

    public void UseWeapon(int id, bool force = false)
    {
        if (Assets.weaponHandler.GetEquipmentById(id) is not { } item || (id == _weaponId && !force))
            return;

        _weaponId = id;
        // An item that is not a HeroWeapon becomes null here, which empties the hands.
        weaponController.Use(item as HeroWeapon);
        // Only a triple blade brings a turn of its own. The zeros matter for the others, since
        // they clear what a skin or a triple blade left on the hands.
        Pose(item, Vector3.Zero, (item as PlasmirTriple)?.weaponsRotate ?? Vector3.Zero);
    }

    /// <summary>
    /// The skin goes last, so its pose wins, and it may hide the weapon again.
    /// </summary>
    public void UseCurrentWeaponThenUseSkin(int skinId)
    {
        UseWeapon(Vars.game_CurrentWeaponId.Value, force: true);
        UseSkin(skinId, force: true);
    }

    /// <summary>
    /// The weapon goes last, so it shows even when the worn skin hides weapons in the preview.
    /// </summary>
    public void UseCurrentSkinThenUseWeapon(int weaponId)
    {
        UseSkin(Vars.game_CurrentSkinId.Value, force: true);
        UseWeapon(weaponId, force: true);
    }

    /// <summary>Switches the preview on, and shows an item together with the other half of what is worn.</summary>
    public void Present(ShopType shopType, int id)
    {
        SetActive(true);
        if (shopType == ShopType.HeroWeapons)
            UseCurrentSkinThenUseWeapon(id);
        else
            UseCurrentWeaponThenUseSkin(id);
    }

    public void SetActive(bool val)
    {
        capturePreviewObject.Node.Active = val;
        if (!val)
            model.Rotation = _initRotate;
    }

    public SceneObject GetRotateModel() => model;

    public void ChangeAnimation(string state) => animationController.ChangeAnimationStateAtTime(state, 0, 0);

    public EquipmentHandler GetHandler(ShopType shopType) => Assets.HandlerOf(shopType);

    protected override void OnCreate()
    {
        base.OnCreate();
        _initRotate = model.Rotation;
    }

    private void Pose(Equipment item, Vector3 leftTurn, Vector3 rightTurn)
    {
        // The clip is found by the enum member's name, so renaming a member of
        // EquipmentPreviewType breaks the link to its clip.
        ChangeAnimation(item.previewType.ToString());
        leftHandWeapons.LocalRotation = Turn.Euler(leftTurn);
        rightHandWeapons.LocalRotation = Turn.Euler(rightTurn);
    }
}
