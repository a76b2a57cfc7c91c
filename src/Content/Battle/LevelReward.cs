namespace Blockyard.Content;

/// <summary>What winning a level gives: the plant template it unlocks (none: a trophy) and the win panel's texts.</summary>
public sealed record LevelReward(string Plant = "", string Name = "", string Description = "");
