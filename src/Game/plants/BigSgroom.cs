namespace Blockyard.Game;

/// <summary>
/// The big mushroom: at night it breathes a cloud of fumes that hurts every monster within 8 units of
/// its muzzle. In the nether hub it stands as scenery and only shows itself.
/// </summary>
public sealed class BigSgroom : NightShooter
{
    public const string NetherHubScene = "Select_Nether";

    protected override float Range => 8f;

    protected override bool IsShowScene(string scene) => base.IsShowScene(scene) || scene == NetherHubScene;
}
