using System.Globalization;

namespace Blockyard.Game;

/// <summary>Reads the cost and cooldown texts of a plant record; a text that is no number reads as 0.</summary>
internal static class PlantNumbers
{
    public static int Cost(PlantsData data) =>
        int.TryParse(data.Consume, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float Cooldown(PlantsData data) =>
        float.TryParse(data.CD, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0f;
}
