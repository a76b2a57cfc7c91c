namespace Blockyard.Game;

/// <summary>
/// A character that wears the player's skin and body model (the battle character, the hub walker).
/// The settings panel calls <see cref="ChangeSkin"/> on the object tagged "Player" when the model
/// choice changes, so the new look shows at once.
/// </summary>
public interface ISkinWearer
{
    void ChangeSkin();
}
