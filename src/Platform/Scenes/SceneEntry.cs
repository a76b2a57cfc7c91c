namespace Blockyard.Platform;

/// <summary>One scene of the build list: its index, its name and the builder that fills it.</summary>
public sealed record SceneEntry(int Index, string Name, Action<Engine> Build);
