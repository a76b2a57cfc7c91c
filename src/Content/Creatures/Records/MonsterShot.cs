namespace Blockyard.Content;

/// <summary>A shooting monster's arrows: the damage each deals, how fast it flies, and the seconds of one shooting cycle (one arrow each).</summary>
public sealed record MonsterShot(int Damage, float Speed, float Cycle);
