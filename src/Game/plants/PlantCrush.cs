namespace Blockyard.Game;

/// <summary>
/// The giant zombie's crushing blows: they take 500 straight off a plant's health, past its
/// invincibility and without its hurt flash or sound, which no plant on the lawn outlives.
/// </summary>
public static class PlantCrush
{
    public const int Damage = 500;

    public static void Hit(Plants plant) => plant.Health -= Damage;
}
