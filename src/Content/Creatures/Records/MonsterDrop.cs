namespace Blockyard.Content;

/// <summary>An item a monster may drop: its template ("Item/bone"), how many at most, and the chance of dropping any.</summary>
public sealed record MonsterDrop(string Item, float MaxCount, float Chance);
