namespace Blockyard.Content;

/// <summary>How a flying monster keeps the air: its hover heights over the lawn's top (y), its bobbing and sideways speeds.</summary>
public sealed record MonsterFlight(float MinHeight, float MaxHeight, float FloatSpeed, float SideSpeed);
